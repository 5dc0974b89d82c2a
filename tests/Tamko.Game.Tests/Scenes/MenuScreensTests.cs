/*
 * Loads menu scenes and a finished jigsaw headless and checks their layout by comparing rectangles
 * in canvas units, on a canvas of 1920 by 1080 with y growing upwards. Runner stores the wanted
 * preferences and opens the start scene; most tests then load the scene they are about and let two
 * frames pass. Box turns an object into a canvas rectangle, and Overlap and Centre work on those
 * rectangles. Progress and language come from preferences alone, so no level has to be played
 * first.
 */
using System.Numerics;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>What the menus and the finished jigsaw show, and where: nothing hidden under something else.</summary>
[Collection("Game statics")]
public sealed class MenuScreensTests() : GameStaticsFolder("menus")
{
    /// <summary>
    /// The preferences are written before the first load, because a scene reads them as it comes
    /// up; a value set afterwards could be missed.
    /// </summary>
    private HeadlessRunner Runner(Action<Tamko.Platform.Services.PreferenceStore>? prefs = null)
    {
        var runner = Game(4);
        prefs?.Invoke(runner.World.Preferences);
        return runner.Load(GameScenes.Start).Frames(2);
    }

    /// <summary>An object's rectangle on the canvas: bottom left and top right.</summary>
    private static (Vector2 Min, Vector2 Max) Box(SceneObject obj)
    {
        // Only two corners are transformed, so the result is a true bottom left and top right as
        // long as the object is neither rotated nor mirrored.
        var (min, max) = obj.Rect!.LocalBounds();
        var a = obj.TransformPoint(new Vector3(min, 0));
        var b = obj.TransformPoint(new Vector3(max, 0));
        return (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>
    /// Strict comparisons let neighbours touch: boxes from 0 to 100 and from 100 to 200 stand
    /// apart, while 0 to 101 and 100 to 200 overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
        => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static Vector2 Centre(SceneObject obj) => (Box(obj).Min + Box(obj).Max) / 2;

    [Fact]
    public void The_gallery_frames_and_their_buttons_stand_apart_on_the_screen()
    {
        var jigsaws = LevelTable.Levels.OfType<JigsawLevel>().ToList();
        // Marking the jigsaws "ok" is the state that solving them leaves behind, so the gallery
        // shows their pictures and play-again buttons.
        var runner = Runner(p => { foreach (var j in jigsaws) p.SetString(j.Key, "ok"); });
        runner.Load("Gallery").Frames(2);

        var frames = jigsaws.Select(j => runner.Find("Frame " + j.Number)).ToList();
        var buttons = jigsaws.Select(j => runner.Find("Play Again " + j.Number)).ToList();
        var title = Box(runner.Find("Canvas/Title"));
        var home = Box(runner.Find("Canvas/Home"));
        for (int i = 0; i < frames.Count; i++)
        {
            var frame = Box(frames[i]);
            Assert.True(frames[i].FindChild("Picture")!.ActiveSelf);
            Assert.True(frame.Min.X >= 0 && frame.Min.Y >= 0 && frame.Max.X <= 1920 && frame.Max.Y <= 1080, $"frame {i + 1} is off the screen: {frame}");
            Assert.False(Overlap(frame, title) || Overlap(frame, home), $"frame {i + 1} lies under the title or the home button");
            Assert.True(Box(buttons[i]).Max.X - Box(buttons[i]).Min.X >= 101, "the play-again button is too small for a child's finger");
            // Goes through all other frames, not just the later ones, because frame i against
            // button k is a different check from frame k against button i.
            for (int k = 0; k < frames.Count; k++)
            {
                if (k == i) continue;
                Assert.False(Overlap(frame, Box(frames[k])), $"frames {i + 1} and {k + 1} overlap");
                Assert.False(Overlap(frame, Box(buttons[k])), $"frame {i + 1} lies under the button of frame {k + 1}");
                Assert.False(Overlap(Box(buttons[i]), Box(buttons[k])), $"the buttons of frames {i + 1} and {k + 1} overlap");
            }
        }
    }

    [Fact]
    public void Every_topic_card_shows_a_picture_of_its_own_above_its_word()
    {
        var runner = Runner();
        runner.Load("MathMenu").Frames(2);

        var cards = runner.World.AllObjects().Where(o => o.Get<Button>() != null && o.Name != "Home").ToList();
        // Without a card the loop would check nothing and the test would still pass.
        Assert.NotEmpty(cards);
        var pictures = new HashSet<string>();
        foreach (var card in cards)
        {
            var picture = card.FindChild("Picture");
            // The pattern fails for null as well as for a hidden picture, so the picture can be
            // used without a further check below.
            Assert.True(picture is { ActiveInHierarchy: true }, $"{card.Name} has no picture");
            var art = picture.Get<Image>()!.Sprite!.Art;
            Assert.True(Tamko.Art.ArtKit.Has(art), art);
            // Add returns false when the name is already in the set, so the second card with the
            // same picture is the one reported.
            Assert.True(pictures.Add(art), $"{card.Name} shares its picture {art}");
            var word = Box(card.FindChild("Text")!);
            // With y growing upwards, the top of the word may reach the bottom edge of the picture
            // but not pass it.
            Assert.True(word.Max.Y <= Box(picture).Min.Y, $"the word of {card.Name} runs into its picture");
        }
    }

    [Fact]
    public void Until_the_tutorial_is_done_the_pointing_hand_rests_on_play()
    {
        var runner = Runner();
        var hand = runner.Find("Canvas/Start Here/Hand");
        Assert.True(hand.ActiveInHierarchy);
        // The hand's local origin is taken as the point it shows, and that point has to fall
        // inside the play button on both axes.
        var tip = hand.TransformPoint(Vector3.Zero);
        var play = Box(runner.Find("Canvas/Play"));
        Assert.InRange(tip.X, play.Min.X, play.Max.X);
        Assert.InRange(tip.Y, play.Min.Y, play.Max.Y);

        // Key "0" holds the tutorial's stars, so 30 there means it has been done. A fresh runner
        // is needed, since the hint is decided when the scene comes up.
        runner = Runner(p => p.SetInt("0", 30));
        Assert.False(runner.Find("Canvas/Start Here").ActiveSelf);
    }

    [Fact]
    public void A_finished_jigsaw_shows_its_words_centred_over_its_picture()
    {
        var jigsaw = LevelTable.Levels.OfType<JigsawLevel>().First();
        var runner = Runner(p => p.SetString(jigsaw.Key, "ok"));
        runner.Load(jigsaw.SceneName).Frames(2);

        var picture = runner.Find("Finished Picture");
        Assert.True(picture.ActiveInHierarchy);
        // 960 is the middle of the 1920 wide canvas. The picture is compared to one decimal, and
        // the words below may be off by less than one unit.
        Assert.Equal(960, Centre(picture).X, 1);
        // Labels are gathered from the whole visible subtree, so a new line of text added under
        // the panel is held to the same centre.
        var words = runner.Find("Canvas/Play").SelfAndDescendants().Where(o => o.ActiveInHierarchy && o.Get<Label>() != null).ToList();
        Assert.NotEmpty(words);
        Assert.All(words, w => Assert.True(Math.Abs(Centre(w).X - 960) < 1, $"\"{w.Get<Label>()!.Text}\" stands at x {Centre(w).X}, off the picture's middle"));
        Assert.Equal("WELL DONE!", runner.Find("Canvas/Play/Finished Picture/Well Done").Get<Label>()!.Text);
    }

    /// <summary>
    /// The number is the stored language index. Four of the eight share the word "PUZZLE", so those
    /// rows alone could not tell a wrong language among them.
    /// </summary>
    [Theory]
    [InlineData(0, "PUZZLE")]
    [InlineData(1, "YAPBOZ")]
    [InlineData(2, "PUZZLE")]
    [InlineData(3, "PUZZLE")]
    [InlineData(4, "ПАЗЛ")]
    [InlineData(5, "ROMPECABEZAS")]
    [InlineData(6, "拼图")]
    [InlineData(7, "パズル")]
    public void The_jigsaw_and_the_gallery_are_called_by_the_language_s_word_for_a_jigsaw(int language, string word)
    {
        var runner = Runner(p => p.SetInt("Language", language));
        runner.Load("Gallery").Frames(2);
        Assert.Equal(word, runner.Find("Canvas/Title").Get<Label>()!.Text);

        runner.Load(LevelTable.Levels.OfType<JigsawLevel>().First().SceneName).Frames(2);
        Assert.Equal(word, runner.Find("Canvas/Top Bar/Title").Get<Label>()!.Text);
        var shown = runner.World.AllObjects().Where(o => o.ActiveInHierarchy && o.Get<Label>() != null).Select(o => o.Get<Label>()!.Text);
        // The word may appear on exactly one visible label in the jigsaw scene: a second copy
        // beside the top bar title fails as surely as a missing one.
        Assert.Single(shown, t => t == word);
    }
}
