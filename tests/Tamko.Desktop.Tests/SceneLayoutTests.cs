using System.Numerics;
using Tamko.Art;
using Tamko.Game;
using Tamko.Game.Family;
using Tamko.Game.Localization;
using Tamko.Game.Practice;
using Tamko.Game.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Desktop.Tests;

/// <summary>
/// Every scene of the build list in every language, as a 1280 x 720 and a 1920 x 1080 window show it, and each
/// screen a scene keeps hidden until asked (a dimmed panel, a page over the page), passes <see cref="LayoutCheck"/>:
/// texts in their boxes, boxes in their cards and on the screen, nothing overlapping, no sun or flower under a
/// button or a word. Two children play, one with the longest name there can be, so their names are checked too.
/// </summary>
[Collection("Game statics")]
public sealed class SceneLayoutTests : IDisposable
{
    private static readonly int[] WindowHeights = [720, 1080];

    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-layout-").FullName;

    public SceneLayoutTests() => GameStatics.Reset();

    public void Dispose()
    {
        GameStatics.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    public static TheoryData<int> Languages => new(Enumerable.Range(0, 8));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_menu_screen_keeps_its_words_and_buttons_in_their_boxes_and_apart(int language)
        => AssertScenes(language, GameScenes.NonLevelScenes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_level_keeps_its_words_and_buttons_in_their_boxes_and_apart(int language)
        => AssertScenes(language, Tamko.Game.Scenes.Levels.LevelTable.MapLevels.Select(l => l.SceneName).ToList());

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_practice_level_keeps_its_words_and_buttons_in_their_boxes_and_apart(int language)
        => AssertScenes(language, GameScenes.CreateCatalog().AsideScenes.Select(s => s.Name).ToList());

    private void AssertScenes(int language, IReadOnlyList<string> scenes)
    {
        var runner = Runner(language);
        var problems = new List<string>();
        foreach (var scene in scenes)
        {
            runner.Load(scene).Frames(3);
            Check(runner, scene, problems);
            foreach (var hidden in HiddenScreens(runner.World))
            {
                hidden.SetActive(true);
                runner.Frames(2);
                if (runner.World.Scenes.CurrentName != scene) break;
                Check(runner, $"{scene} with {hidden.Path} open", problems);
                // A page over the page has screens of its own (the parents' page's editor).
                foreach (var inner in HiddenScreens(runner.World).Where(i => i.Path.StartsWith(hidden.Path + "/", StringComparison.Ordinal)))
                {
                    inner.SetActive(true);
                    runner.Frames(2);
                    Check(runner, $"{scene} with {inner.Path} open", problems);
                    inner.SetActive(false);
                }
                // The parents' page turns each child's report to their facts sheet.
                if (hidden.Get<ParentsPageView>() is { } parents)
                {
                    parents.ShowLearning(true);
                    runner.Frames(2);
                    Check(runner, $"{scene} with {hidden.Path} on its facts sheet", problems);
                    parents.ShowLearning(false);
                }
                hidden.SetActive(false);
                runner.Frames(1);
                if (runner.World.Scenes.CurrentName != scene) break;
            }
        }
        Assert.True(problems.Count == 0, $"{problems.Count} problems in {LanguageName(language)}:\n" + string.Join("\n", problems.Distinct()));
    }

    private static void Check(HeadlessRunner runner, string what, List<string> problems)
    {
        foreach (int height in WindowHeights)
        {
            var items = LayoutCheck.Items(runner.World, height, xmlReader.currentLanguage);
            foreach (var problem in LayoutCheck.Problems(items, Details))
                problems.Add($"{what} at {height * 16 / 9}x{height}: {problem}");
        }
    }

    /// <summary>The eye-catching details of a picture across the screen (a background, a tile of the map's land), on the canvas.</summary>
    internal static IEnumerable<(Vector2 Min, Vector2 Max, string What)> Details(LayoutItem picture)
    {
        var rect = picture.Obj.Rect!;
        var (lo, hi) = rect.LocalBounds();
        var min = picture.Obj.TransformPoint(new Vector3(lo, 0));
        var max = picture.Obj.TransformPoint(new Vector3(hi, 0));
        foreach (var (dmin, dmax, what) in ArtKit.Details(picture.Art!, rect.Size.X, rect.Size.Y, picture.Tile))
        {
            // The picture's pixels run down from its top left corner; the canvas's up from the bottom left.
            var a = new Vector2(min.X + dmin.X * (max.X - min.X) / rect.Size.X, max.Y - dmax.Y * (max.Y - min.Y) / rect.Size.Y);
            var b = new Vector2(min.X + dmax.X * (max.X - min.X) / rect.Size.X, max.Y - dmin.Y * (max.Y - min.Y) / rect.Size.Y);
            // Only what is seen: a scrolling tile's details are cut to the view.
            a = Vector2.Max(a, picture.Min);
            b = Vector2.Min(b, picture.Max);
            if (b.X > a.X && b.Y > a.Y) yield return (a, b, what);
        }
    }

    /// <summary>Screens a scene keeps hidden until asked: switched-off objects over the whole screen with a picture or colour of their own.</summary>
    private static List<SceneObject> HiddenScreens(World world)
        => world.AllObjects().Where(o => !o.ActiveSelf && !o.IsDestroyed && o.Parent is { ActiveInHierarchy: true } && o.Rect != null
                && o.Rect.Size.X >= ScreenInfo.CanvasWidth && o.Rect.Size.Y >= ScreenInfo.CanvasHeight && o.Get<Image>() != null)
            .ToList();

    /// <summary>
    /// A game in the language on the children's folder: two children, the one playing with the longest name the
    /// game takes in its widest letters, not chosen yet in this run (so the start screen asks who is playing).
    /// </summary>
    private HeadlessRunner Runner(int language)
    {
        GameStatics.Reset();
        var log = GameLog.Silent();
        var book = ProfileBook.Open(_dir, log);
        var first = book.Profiles.Count > 0 ? book.Profiles[0] : book.Add(new string('W', ProfileBook.MaxNameLength), ChildPictures.All[0]);
        if (book.Profiles.Count < 2) book.Add("ANA", ChildPictures.All[1]);
        book.Choose(first);
        book.Forget();
        var prefs = new PreferenceStore(first.PreferencePath, log);
        prefs.SetInt("Language", language);
        prefs.Save();
        // Facts missed and known, so the facts sheet names the hardest families in its longest words.
        var history = new PlayHistory();
        var now = DateTime.Now;
        foreach (var fact in new[] { FactKey.Addition(7, 8), FactKey.Multiplication(7, 9), FactKey.Clock(3, 45) })
            history.Facts.Note(new AnsweredQuestion(fact, AnswerOutcome.Wrong, 4, 10, now));
        history.Facts.Note(new AnsweredQuestion(FactKey.Fraction(1, 4), AnswerOutcome.Right, 8, 10, now));
        history.Save(PlayHistory.PathFor(first.PreferencePath), log);
        var world = new World(new WorldOptions
        {
            Scenes = GameScenes.CreateCatalog(),
            Log = log,
            Preferences = new PreferenceStore(first.PreferencePath, log),
            Profiles = book,
            Seed = 5,
            Device = new TestDevice("en", log),
            RethrowErrors = true,
        });
        // The menus apply the language; the levels show what the menus applied.
        return new HeadlessRunner(world).Load(GameScenes.MainMenu).Frames(2);
    }

    private static string LanguageName(int language) => new[] { "English", "Turkish", "German", "French", "Russian", "Spanish", "Chinese", "Japanese" }[language];
}
