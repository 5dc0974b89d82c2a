using Tamko.Game.Localization;
using Tamko.Platform.Animation;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Dressing;

/// <summary>
/// The cheer round a finished picture on its paper: a golden frame that pops up around the paper, "WELL DONE!" on
/// its top edge, a burst of confetti and the right-answer chime. Frame and words lie outside the picture, so the
/// picture is seen whole while it is cheered.
/// </summary>
public static class PictureCheer
{
    /// <summary>How far the frame reaches past the paper on each side.</summary>
    public const float Reach = 15f;

    /// <summary>
    /// The cheer round a picture filling <paramref name="picture"/> on its paper, switched off until it is due. The
    /// words stand on the frame's top edge, or at <paramref name="wordsAt"/> (in the parent's coordinates) where
    /// that edge lies under the level's top bar.
    /// </summary>
    public static SceneObject Build(World world, SceneObject parent, Area picture, System.Numerics.Vector2? wordsAt = null)
    {
        var (paperW, paperH) = Tamko.Art.ArtKit.PanelAround(picture.W, picture.H);
        float w = paperW + 2 * Reach, h = paperH + 2 * Reach;
        var final = SceneKit.Box(world, parent, "Final Image", picture.X, picture.Y, w, h);
        final.Add(new Image { Sprite = new Sprite("paint.frame"), PointerTarget = false });
        // The frame fades in where it stays: growing from small, it would sweep over the picture.
        final.Add(new ShowMotion { motion = MotionKind.FadeIn, duration = 0.4f });
        final.Add(new SoundOnShow { clip = Sounds.Right });
        var words = wordsAt is { } at ? at - new System.Numerics.Vector2(picture.X - w / 2, picture.Y - h / 2) : new System.Numerics.Vector2(w / 2, h);
        // Beside the picture the words keep to a card's width; on the frame's edge they may run along it.
        var cheer = SceneKit.Text(world, final, "Well Done", "WELL DONE!", words.X, words.Y, wordsAt == null ? 700 : 520, 110, 90, Palette.Sun, outline: true).Owner;
        cheer.Add(new KeyedLabel { key = "WellDone" });
        cheer.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.5f, strength = 0.3f });
        var confetti = SceneKit.Box(world, final, "Confetti", w / 2, h / 2, 10, 10);
        confetti.Add(new ParticleBurst { Count = 90, Speed = 900, Lifetime = 1.8f, Size = 22 });
        final.SetActive(false);
        return final;
    }
}
