namespace Velmora.Engine.Assets;

/// <summary>The names of the groups that screens load into and release as one.</summary>
public static class AssetGroup
{
    /// <summary>What a blank group name stands for.</summary>
    public const string Default = "default";

    /// <summary>A screen's parts and the persistent bars.</summary>
    public const string Ui = "UI";

    public const string Modals = "MODALS";

    /// <summary>The cells of lists.</summary>
    public const string Cells = "UI-Cell";
}
