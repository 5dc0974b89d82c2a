using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Practice;

/// <summary>
/// Plays a practice level as a child who knows the answers: reads each question as it is shown (the written
/// calculation, the pictures to count, the clock's hands, the pie's coloured pieces) and taps the tile that
/// shows the answer.
/// </summary>
internal static class PracticeSolver
{
    /// <summary>Answers every question; returns the answers as read, one text per question.</summary>
    public static List<string> Solve(HeadlessRunner runner, int questions)
    {
        var read = new List<string>();
        var player = runner.World.Find("Questions")!;
        for (int q = 0; q < questions; q++)
        {
            runner.Seconds(1.5);
            var question = player.Children.Single(c => c.ActiveSelf);
            var answer = Answer(question);
            read.Add(answer);
            var tiles = Enumerable.Range(0, 5).Select(i => question.FindChild("Answer " + i)!).ToList();
            runner.Tap(tiles.Single(t => Shown(t) == answer));
            runner.Frames(3);
        }
        return read;
    }

    /// <summary>What the question shows, worked out as its answer tile writes it.</summary>
    public static string Answer(SceneObject question)
    {
        if (question.FindChild("Board")?.FindChild("First") is { } first)
        {
            var board = first.Parent!;
            int a = Number(first), b = Number(board.FindChild("Second")!);
            return Text(board.FindChild("Sign")!.Get<Label>()!.Text switch
            {
                "+" => a + b,
                "-" => a - b,
                "x" => a * b,
                _ => a / b,
            });
        }
        if (question.FindChild("Things") is { } things)
            return Text(things.Children.Count(c => c.ActiveSelf && c.Get<Image>() is { Sprite: not null }));
        if (question.FindChild("Clock") is { ActiveSelf: true } clock)
        {
            float minuteTurn = -clock.FindChild("Minute Hand")!.LocalRotation.Z, hourTurn = -clock.FindChild("Hour Hand")!.LocalRotation.Z;
            int minute = (int)MathF.Round(minuteTurn / 6f) % 60;
            int hour = (int)MathF.Round((hourTurn - 0.5f * minute) / 30f) % 12;
            return (hour == 0 ? 12 : hour).ToString("00", CultureInfo.InvariantCulture) + ":" + minute.ToString("00", CultureInfo.InvariantCulture);
        }
        var picture = question.FindChild("Picture")!;
        var pieces = picture.Children.Where(c => c.ActiveSelf && c.Get<Image>() != null).ToList();
        return Text(pieces.Count(p => p.Get<Image>()!.Color != Color.White)) + "/" + Text(pieces.Count);
    }

    /// <summary>What an answer tile shows: its number, its time, or its fraction as "numerator/denominator".</summary>
    public static string Shown(SceneObject tile)
    {
        var number = tile.FindChild("Number")!.Get<Label>()!.Text;
        return tile.FindChild("Numerator") is { } top ? top.Get<Label>()!.Text + "/" + number : number;
    }

    private static int Number(SceneObject holder) => int.Parse(holder.GetInChildren<Label>()!.Text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
