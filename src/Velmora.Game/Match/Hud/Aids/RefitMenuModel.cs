using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Hud.Aids;

/// <summary>Keeps a menu figure at its booth's place while it is outside a match: whatever moved it, it is put back.</summary>
/// <remarks>Add it to the figure; the match turns it off while it borrows the figure and on again when it gives it back.</remarks>
public sealed class RefitMenuModel : Node, IUpdatable
{
    public void OnUpdate()
    {
        if (Parent is not Node3D model || model.LocalPosition == Vector3.Zero)
            return;

        Stage.Log.LogInformation("player model refitted");
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        model.LocalScale = Vector3.One;
    }
}
