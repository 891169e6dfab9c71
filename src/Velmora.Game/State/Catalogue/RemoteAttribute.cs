using System.Globalization;

namespace Velmora.Game.State.Catalogue;

/// <summary>A setting whose authored value the remote configuration may replace while the game runs.</summary>
public abstract class RemoteAttribute
{
    public bool useRemote;

    /// <summary>A blank text puts the authored value back and answers false; otherwise the text is taken and the answer is true.</summary>
    /// <exception cref="FormatException">The text does not convert; nothing is changed.</exception>
    /// <exception cref="OverflowException">The number is out of range; nothing is changed.</exception>
    public virtual bool SetRemoteValue(string? remoteValue)
    {
        if (string.IsNullOrWhiteSpace(remoteValue))
        {
            useRemote = false;
            return false;
        }

        Store(remoteValue);
        useRemote = true;
        return true;
    }

    private protected abstract void Store(string remoteValue);
}

/// <summary>A setting of one kind: the authored value, and the remote one while it is in force.</summary>
public abstract class RemoteAttribute<T>(T value) : RemoteAttribute
{
    public T value = value;

    public T remoteValue = value;

    public T GetValue() => useRemote ? remoteValue : value;
}

/// <summary>A whole-number setting that the remote configuration may override.</summary>
public sealed class RemoteAttributeInt(int value = 0) : RemoteAttribute<int>(value)
{
    private protected override void Store(string remoteValue) =>
        this.remoteValue = int.Parse(remoteValue, NumberStyles.Integer, CultureInfo.InvariantCulture);
}

/// <summary>A decimal setting; remote texts are read with "." as the decimal point whatever the system's language.</summary>
public sealed class RemoteAttributeFloat(float value = 0) : RemoteAttribute<float>(value)
{
    private protected override void Store(string remoteValue) =>
        this.remoteValue = float.Parse(remoteValue, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
