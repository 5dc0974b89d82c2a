using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Practice;

/// <summary>
/// Plays a practice level as a child who knows the answers: reads each question as it is shown (the written
/// calculation, the pictures to count or to add, the fingers held up, the plates of things, the clock's hands, the pie's coloured pieces) and taps the tile that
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
            // Pictures to add pop in one by one: the child waits for them all.
            if (question.FindChild("Group 1") != null) runner.Seconds(2.5);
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
        if (question.FindChild("Hands") is { } hands)
        {
            // Each hand is the picture of its fingers ("hand.3"), the larger first; one hand is counted.
            var fingers = hands.Children.Where(c => c.ActiveSelf && c.Get<Image>()?.Sprite is { Art: var art } && art.StartsWith("hand.", StringComparison.Ordinal))
                .Select(c => int.Parse(c.Get<Image>()!.Sprite!.Art["hand.".Length..], CultureInfo.InvariantCulture)).ToList();
            if (fingers.Count == 1) return Text(fingers[0]);
            return Text(question.FindChild("Sign")!.Get<Label>()!.Text == "+" ? fingers[0] + fingers[1] : fingers[0] - fingers[1]);
        }
        if (question.FindChild("Strip") is { } strip)
        {
            // Plates alike, each the picture of its things ("group.apple.3"): as many plates times the things on one.
            var plates = strip.Children.Where(c => c.ActiveSelf && c.Get<Image>()?.Sprite is { Art: var art } && art.StartsWith("group.", StringComparison.Ordinal)).ToList();
            var art = plates[0].Get<Image>()!.Sprite!.Art;
            return Text(plates.Count * int.Parse(art[(art.LastIndexOf('.') + 1)..], CultureInfo.InvariantCulture));
        }
        if (question.FindChild("Group 1") is { } group1)
            return Text(Pictures(group1) + Pictures(question.FindChild("Group 2")!));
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

    private static int Pictures(SceneObject group) => group.Children.Count(c => c.ActiveSelf && c.Get<Image>() is { Enabled: true });

    private static int Number(SceneObject holder) => int.Parse(holder.GetInChildren<Label>()!.Text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
