using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Effects;

/// <summary>A floating text (the points just won): rises while it fades out, then switches its widget off.</summary>
public sealed class AnimateText : Behaviour
{
    public Label? txt;

    /// <summary>Units per second.</summary>
    public float moveSpeed = 100f;

    /// <summary>The current opacity.</summary>
    public float alphaValue = 1f;

    protected override void OnFrame()
    {
        if (txt == null) return;
        if (alphaValue > 0)
        {
            var target = txt.Owner;
            target.LocalPosition += UpOf(target) * (moveSpeed * Time.DeltaTime);
            alphaValue -= Time.DeltaTime;
            txt.Color = Color.White.WithAlpha(alphaValue);
        }
        else
        {
            txt.Enabled = false;
        }
    }

    // The object's own up direction, in its parent's frame: a tilted text floats along its tilt.
    private static Vector3 UpOf(SceneObject obj)
    {
        var r = obj.LocalRotation * (MathF.PI / 180f);
        var turn = Matrix4x4.CreateRotationY(r.Y) * Matrix4x4.CreateRotationX(r.X) * Matrix4x4.CreateRotationZ(r.Z);
        return Vector3.TransformNormal(Vector3.UnitY, turn);
    }

    /// <summary>Bound to a control: quits the game.</summary>
    public void Exit() => World.Quit();

    /// <summary>Bound to a control: goes back to the first scene.</summary>
    public void Restart() => World.Scenes.Load(0);
}
