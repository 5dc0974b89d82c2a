using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Effects;
using Tamko.Game.Family;
using Tamko.Game.Localization;
using Tamko.Game.Menu;
using Tamko.Game.Scenes.Dressing;
using Tamko.Platform.Animation;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// What every level scene shows around its game: background, title, countdown bar, score, hearts, the pause
/// button and the panels (right, wrong, paused, failed, final). Built once per scene by the level builders.
/// </summary>
public sealed class LevelHud
{
    public required SceneObject Canvas { get; init; }
    public required SceneObject Play { get; init; }
    public required SceneObject Title { get; init; }
    public SceneObject? Countdown { get; init; }
    public CountText? ScoreDisplay { get; init; }
    public List<SceneObject> Hearts { get; } = new();
    public required SceneObject TruePanel { get; init; }
    public required SceneObject FalsePanel { get; init; }
    public required SceneObject FailPanel { get; init; }
    public required SceneObject Final { get; init; }
    public required SceneObject PausePanel { get; init; }

    public const float TopBarY = 992f;

    /// <summary>Builds the frame of a level: the countdown and score where the level is timed, hearts where it has lives.</summary>
    public static LevelHud Build(World world, LevelDesign level, string background, bool timed, bool lives)
    {
        var canvas = SceneKit.Canvas(world);
        SceneKit.Background(world, canvas, background);
        var play = SceneKit.Fill(world, canvas, "Play");

        // The top bar: pause, title, hearts, score.
        var bar = SceneKit.Block(world, canvas, "Top Bar", new Color(1, 1, 1, 0.82f), 960, TopBarY, 1880, 130, 40).Owner;
        bar.Get<Image>()!.PointerTarget = false;
        var title = SceneKit.Text(world, bar, "Title", "LEVEL " + level.Number, 420, 65, 420, 100, 64, Palette.Ink).Owner;
        if (level.Practice != null) title.Add(new KeyedLabel { key = "Practice" });

        SceneObject? countdown = null;
        CountText? scoreDisplay = null;
        var hearts = new List<SceneObject>();
        if (lives)
        {
            bar.Add(new LifeLostShake());
            for (int i = 0; i < 5; i++)
            {
                float x = 760 + i * 100;
                SceneKit.Picture(world, bar, "Heart Slot " + (i + 1), "heart.empty", x, 65, 86, 80);
                hearts.Add(SceneKit.Picture(world, bar, "Heart " + (i + 1), "heart", x, 65, 86, 80).Owner);
            }
        }
        if (timed)
        {
            var scoreWord = SceneKit.Text(world, bar, "Score Word", "SCORE", 1470, 65, 260, 90, 52, Palette.Ink).Owner;
            scoreWord.Add(new TextScore());
            var scoreLabel = SceneKit.Text(world, bar, "Score", "0", 1700, 65, 220, 100, 72, Palette.Orange, outline: false);
            scoreLabel.Owner.Add(new Score { scoreText = scoreLabel });
            scoreDisplay = scoreLabel.Owner.Add(new CountText { ScoreText = scoreLabel });
            scoreDisplay.Enabled = false;

            // "+7" rises under the score when points come in.
            var gain = SceneKit.Text(world, canvas, "Score Gain", "", 1700, 860, 300, 90, 64, Color.White, outline: true);
            var floating = gain.Owner.Add(new AnimateText { txt = gain, moveSpeed = 60f });
            bar.Add(new ScoreGainPopup { floating = floating });

            countdown = SceneKit.Box(world, canvas, "Countdown", 960, 880, 1300, 60);
            countdown.Add(new Slider { Interactive = false, Value = 1f });
            var timeLabel = SceneKit.Text(world, countdown, "Time", "TIME : 0", 650, 30, 600, 58, 50, Color.White, outline: true);
            var tick = countdown.Add(new PlayAudio { clips = new[] { Sounds.Wrong } });
            tick.Enabled = false;
            // The clock the child's parent chose; as it comes, the game's own.
            var timer = PlayHistory.TimerOf(world);
            countdown.Add(new Countdown
            {
                text = timeLabel,
                allowanceFactor = timer == TimerMode.Relaxed ? 2 : 1,
                timeOutsCostLives = timer != TimerMode.NoTimeOuts,
            });
        }

        var hud = new LevelHud
        {
            Canvas = canvas,
            Play = play,
            Title = title,
            Countdown = countdown,
            ScoreDisplay = scoreDisplay,
            TruePanel = Flash(world, canvas, "True Panel", "check", Sounds.Right),
            FalsePanel = Flash(world, canvas, "False Panel", "cross", Sounds.Wrong),
            FailPanel = FailPanelFor(world, canvas),
            Final = FinalPanelFor(world, canvas, level),
            PausePanel = PausePanelFor(world, canvas, countdown?.Get<Countdown>()),
        };
        hud.Hearts.AddRange(hearts);

        var pause = SceneKit.IconButton(world, bar, "Pause", "icon.pause", 90, 65, 110, "button.round.blue");
        if (countdown != null) pause.PressActions.Add(Binding.Call(countdown.Get<Countdown>()!, c => c.PauseGame()));
        pause.PressActions.Add(Binding.Activate(hud.PausePanel));
        // The hand showing how to play goes: it would point on over the panel's edge at what the panel hides.
        pause.PressActions.Add(Binding.Call(play, p => p.GetInChildren<GestureHint>()?.Owner.SetActive(false)));
        pause.Owner.Add(new BackKey());

        Speaker(world, canvas, bar);
        play.Add(new AnswerKeys());

        // The tutorial is not part of the map, so the parents' page leaves it out.
        if (level.Number > 0)
        {
            SceneKit.Box(world, canvas, "Play Record", 0, 0, 1, 1).Add(new PlayRecorder
            {
                levelNumber = level.Number,
                topic = level.Topic.Name,
                final = hud.Final,
                failPanel = hud.FailPanel,
                countdown = countdown?.Get<Countdown>(),
            });
        }
        return hud;
    }

    /// <summary>
    /// Makes the title the level's prompt, for games whose title says what to do ("JOIN THE DOTS"): written as
    /// large as every prompt, across the bar from the pause button to the speaker, and read by the speaker. Only
    /// in a bar without hearts, which would stand there.
    /// </summary>
    public void TitleIsPrompt()
    {
        if (Hearts.Count > 0) throw new InvalidOperationException("the title can be the prompt only in a bar without hearts");
        Title.Rect!.Size = new Vector2(SpeakerX - 62 - 20 - TitleLeft, QuestionSequence.PromptArea.H);
        Title.LocalPosition = new Vector3((TitleLeft + SpeakerX - 62 - 20) / 2, 65, 0);
        Title.Get<Label>()!.FontSize = QuestionSequence.PromptSize;
        Title.Add(new SpokenPrompt());
    }

    /// <summary>Where a title that is the prompt starts, right of the pause button.</summary>
    private const float TitleLeft = 180f;

    /// <summary>
    /// The speaker button, between the hearts and the score: it reads the question aloud, and the level's prompt
    /// is read when the level starts. Hidden where the game has no voice or the level nothing to say.
    /// </summary>
    private static void Speaker(World world, SceneObject canvas, SceneObject bar)
    {
        var button = SceneKit.IconButton(world, bar, "Speaker", "icon.sound", SpeakerX, 65, 124, "button.orange");
        var voice = bar.Add(new AudioSource());
        var speaker = bar.Add(new QuestionSpeaker { screen = canvas, button = button.Owner, voice = voice });
        button.PressActions.Add(Binding.Call(speaker, s => s.SayQuestion()));
        button.Owner.SetActive(false);
    }

    /// <summary>Where the speaker button stands in the top bar.</summary>
    private const float SpeakerX = 1272f;

    /// <summary>
    /// Where the right and wrong marks pop up: beside the question board, level with it, in the margin the
    /// boards leave on the right, so a mark never hides a number of the question or its answers. A level whose
    /// answers or cards reach into that margin puts them elsewhere (<see cref="PlaceMarks"/>).
    /// </summary>
    public static readonly Area Mark = Area.Square(1770, 580, 220);

    /// <summary>
    /// The marks' place on a screen that fills its right margin: the top left corner, under the pause button and
    /// left of the countdown, where no level puts an answer or a card.
    /// </summary>
    public static readonly Area MarkCorner = Area.Square(170, 808, 160);

    /// <summary>Moves the right and wrong marks to where this level leaves room for them.</summary>
    public void PlaceMarks(Area area)
    {
        foreach (var mark in new[] { TruePanel, FalsePanel })
        {
            mark.Rect!.Size = new Vector2(area.W, area.H);
            mark.LocalPosition = new Vector3(area.X, area.Y, 0);
        }
    }

    /// <summary>A big mark that pops up beside the question for a moment, with its sound.</summary>
    private static SceneObject Flash(World world, SceneObject canvas, string name, string art, AudioClip clip)
    {
        var panel = SceneKit.Picture(world, canvas, name, art, Mark).Owner;
        panel.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.4f, strength = 0.3f });
        panel.Add(new SoundOnShow { clip = clip });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A dimmed full screen with a panel in the middle; the dim blocks taps on what lies under it.</summary>
    private static (SceneObject Overlay, SceneObject Panel) Modal(World world, SceneObject canvas, string name, float w, float h)
    {
        var overlay = SceneKit.Block(world, canvas, name, Palette.Dim, 960, 540, 1920, 1080).Owner;
        var panel = SceneKit.Picture(world, overlay, "Panel", "panel", 960, 540, w, h, pointerTarget: true).Owner;
        panel.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.35f, strength = 0.12f });
        overlay.SetActive(false);
        return (overlay, panel);
    }

    private static Button ActionButton(World world, SceneObject parent, string name, string icon, string art, float x, float y, params Behaviour[] behaviours)
    {
        var button = SceneKit.IconButton(world, parent, name, icon, x, y, 170, art);
        SceneKit.OnPress(world, button, behaviours);
        return button;
    }

    /// <summary>
    /// What the pause panel covers: everything under the top bar, so a paused question cannot be worked out
    /// while its clock stands still.
    /// </summary>
    public static readonly Area PauseCover = new(960, (TopBarY - 65) / 2, 1920, TopBarY - 65);

    private static SceneObject PausePanelFor(World world, SceneObject canvas, Countdown? countdown)
    {
        var (overlay, panel) = Modal(world, canvas, "Pause Panel", PauseCover.W, PauseCover.H);
        panel.LocalPosition = new Vector3(PauseCover.X, PauseCover.Y, 0);
        float x = PauseCover.W / 2, y = PauseCover.H / 2;
        SceneKit.Text(world, panel, "Paused", "...PAUSED...", x, y + 150, 780, 120, 84, Palette.Ocean).Owner.Add(new TextPaused());
        var resume = SceneKit.IconButton(world, panel, "Resume", "icon.play", x - 250, y - 90, 170, "button.green");
        if (countdown != null) resume.PressActions.Add(Binding.Call(countdown, c => c.UnpauseGame()));
        resume.PressActions.Add(Binding.Deactivate(overlay));
        resume.Owner.Add(new BackKey());
        ActionButton(world, panel, "Retry", "icon.retry", "button.orange", x, y - 90, new UnpauseGame(), new LoadCurrentLevel());
        ActionButton(world, panel, "Map", "icon.map", "button.blue", x + 250, y - 90, new UnpauseGame(), new LoadLevelName { lname = GameScenes.LevelMap });
        return overlay;
    }

    private static SceneObject FailPanelFor(World world, SceneObject canvas)
    {
        var (overlay, panel) = Modal(world, canvas, "Fail Panel", 900, 600);
        SceneKit.Text(world, panel, "Try Again", "TRY AGAIN", 450, 470, 780, 110, 80, Palette.Coral).Owner.Add(new KeyedLabel { key = "TryAgain" });
        SceneKit.Picture(world, panel, "Heart", "heart.empty", 450, 330, 150, 140);
        ActionButton(world, panel, "Retry", "icon.retry", "button.orange", 300, 150, new UnpauseGame(), new LoadCurrentLevel());
        ActionButton(world, panel, "Map", "icon.map", "button.blue", 600, 150, new UnpauseGame(), new LoadLevelName { lname = GameScenes.LevelMap })
            .Owner.Add(new BackKey());
        overlay.Add(new SoundOnShow { clip = Sounds.Wrong });
        return overlay;
    }

    /// <summary>The scene a level leads on to: the next level, or the map after the last one.</summary>
    public static string NextScene(LevelDesign level)
        => LevelTable.IsLast(level) ? GameScenes.LevelMap : GameScenes.LevelScene(level.Number + 1);

    private static SceneObject FinalPanelFor(World world, SceneObject canvas, LevelDesign level)
    {
        var (overlay, panel) = Modal(world, canvas, "Final", 1000, 700);
        // First on the panel, so the result is in place before the stars read it.
        overlay.Add(new LevelEnding { levelKey = level.Key });
        SceneKit.Text(world, panel, "Congratulations", "CONGRATULATIONS", 500, 600, 900, 110, 74, Palette.Berry).Owner.Add(new TextCongratulations());
        var stars = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            float x = 260 + i * 240, y = i == 1 ? 400 : 370, size = i == 1 ? 220 : 180;
            SceneKit.Picture(world, panel, "Star Slot " + (i + 1), "star.white", x, y, size, size);
            var star = SceneKit.Picture(world, panel, "Star " + (i + 1), "star.yellow", x, y, size, size).Owner;
            star.Add(new ShowMotion { motion = MotionKind.Pop, duration = 0.4f, strength = 0.35f });
            stars.Add(star);
        }
        var chime = panel.Add(new AudioSource { Clip = Sounds.Pop });
        panel.Add(new StarsFromResult { levelKey = level.Key, yellowStars = stars, starSound = chime });
        if (LevelTable.IsLast(level))
        {
            // The last level leads back to the map: there is no next scene to load.
            ActionButton(world, panel, "Map", "icon.map", "button.green", 500, 150, new UnpauseGame(), new LoadLevelName { lname = GameScenes.LevelMap })
                .Owner.Add(new BackKey());
        }
        else
        {
            ActionButton(world, panel, "Map", "icon.map", "button.blue", 330, 150, new UnpauseGame(), new LoadLevelName { lname = GameScenes.LevelMap })
                .Owner.Add(new BackKey());
            // A practice has no next level: another practice, made anew, takes its place.
            if (level.OnMap) ActionButton(world, panel, "Next", "icon.next", "button.green", 670, 150, new UnpauseGame(), new LoadNextLevel());
            else ActionButton(world, panel, "Again", "icon.retry", "button.green", 670, 150, new UnpauseGame(), new LoadCurrentLevel());
        }
        var confetti = SceneKit.Box(world, overlay, "Confetti", 960, 700, 10, 10);
        confetti.Add(new ParticleBurst { Count = 80, Speed = 900, Lifetime = 1.8f, Size = 22 });
        overlay.Add(new SoundOnShow { clip = Sounds.Fanfare });
        return overlay;
    }
}
