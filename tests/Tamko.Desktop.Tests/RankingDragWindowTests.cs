using System.Numerics;
using System.Text;
using Tamko.Game.Games.Ordering;
using Tamko.Game.Scenes;
using Tamko.Game.Scenes.Levels;
using Tamko.Platform.Headless;

namespace Tamko.Desktop.Tests;

/// <summary>
/// A ranking level played in the real window with xdotool, every tile let go with its last move as a quick hand
/// does. The same seed plays the level headless first, so the test knows where each question puts its tiles.
/// </summary>
[Collection("Quick hands")]
public sealed class RankingDragWindowTests : IDisposable
{
    private const int Seed = 5;
    private readonly string _dir = Directory.CreateTempSubdirectory("tamko-ranking-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [QuickTapFact]
    public void A_ranking_level_with_tiles_in_place_is_finished_with_the_mouse()
    {
        var level = LevelTable.Levels.OfType<RankingLevel>().First(l => l.Placed > 0);
        var drags = Rehearse(level);
        Assert.Equal(level.Questions * (level.Pieces - level.Placed), drags.Count);

        var input = new StringBuilder();
        foreach (var (from, to, lastOfQuestion) in drags)
        {
            // The window reads where a press is at its next frame, so the pointer stays put until a slow frame has come.
            input.AppendLine(WindowPlay.MoveTo(from, "mousedown 1"));
            input.AppendLine("sleep 0.7");
            input.AppendLine(WindowPlay.MoveTo(Vector2.Lerp(from, to, 0.5f)));
            input.AppendLine("sleep 0.3");
            // Only the last move, sent with the release, brings the tile onto its slot.
            input.AppendLine(WindowPlay.MoveTo(to, "mouseup 1"));
            // The next question comes a frame after the last tile of one is placed.
            input.AppendLine(lastOfQuestion ? "sleep 2" : "sleep 0.5");
        }
        // A loaded machine may take a while to paint the first pictures; the drags wait for it.
        var (stored, _) = WindowPlay.Play(_dir, level, input.ToString(), Seed, settle: 2);
        Assert.Contains(stored.GetInt(level.Key), new[] { 10, 20, 30 });
    }

    /// <summary>Plays the level headless with the window's seed and screen, noting each drag in screen pixels.</summary>
    private static List<(Vector2 From, Vector2 To, bool LastOfQuestion)> Rehearse(RankingLevel level)
    {
        var runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: Seed).Load(level.SceneName).Frames(2);
        var drags = new List<(Vector2, Vector2, bool)>();
        var player = runner.World.Find("Questions")!;
        for (int q = 0; q < level.Questions; q++)
        {
            var ranking = player.Children.Single(c => c.ActiveSelf).GetInChildren<RankingController>()!;
            var pieces = ranking.jigsawPart;
            for (int i = 0; i < pieces.Length; i++)
            {
                var from = runner.ScreenCentre(pieces[i].Owner);
                var to = runner.ScreenCentre(pieces[i].sourceObject!);
                drags.Add((from, to, i == pieces.Length - 1));
                runner.Drag(from, to, releaseWithLastMove: true);
            }
            runner.Frames(3);
        }
        return drags;
    }
}
