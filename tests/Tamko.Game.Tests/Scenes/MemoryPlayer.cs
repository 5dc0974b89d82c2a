using System.Globalization;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Input;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Scenes;

/// <summary>
/// Plays a memory board from the keyboard as a child with a good memory would: it turns the cards it has not
/// seen, remembers what each face showed (a numeral, or how many dots or fruits), and turns a pair as soon as it
/// knows one. A face is read from what it shows, never from the card's wiring or name.
/// </summary>
internal sealed class MemoryPlayer(HeadlessRunner runner, KeyboardHand hand)
{
    /// <summary>Seconds for a card to turn over before its face is read.</summary>
    public const double TurnSeconds = 0.6;

    /// <summary>Seconds after a second card for the pair to leave the board, or both to turn back.</summary>
    public const double ResolveSeconds = 2.5;

    private readonly Dictionary<SceneObject, int> _seen = new();

    /// <summary>Turns cards until none is left on the board.</summary>
    public void Play(SceneObject board)
    {
        for (int turn = 0; turn < 40; turn++)
        {
            var cards = Cards(board);
            if (cards.Count == 0) return;
            foreach (var gone in _seen.Keys.Where(c => !cards.Contains(c)).ToList()) _seen.Remove(gone);
            var known = _seen.GroupBy(p => p.Value).FirstOrDefault(g => g.Count() >= 2);
            if (known != null)
            {
                Turn(known.First().Key);
                Turn(known.Skip(1).First().Key);
            }
            else
            {
                var first = cards.First(c => !_seen.ContainsKey(c));
                int value = Turn(first);
                var match = _seen.FirstOrDefault(p => p.Key != first && p.Value == value).Key;
                Turn(match ?? cards.First(c => !_seen.ContainsKey(c)));
            }
            hand.Pause(ResolveSeconds);
        }
        throw new InvalidOperationException("the board was not cleared in 40 turns");
    }

    /// <summary>The cards on the board, face down and not yet matched, in reading order.</summary>
    private List<SceneObject> Cards(SceneObject board)
        => runner.World.Focus.Controls().Where(c => c.Parent == board).ToList();

    private int Turn(SceneObject card)
    {
        hand.Press(card);
        hand.Pause(TurnSeconds);
        int value = FaceValue(card);
        _seen[card] = value;
        return value;
    }

    /// <summary>What a turned card shows: its numeral, or the number of dots or fruits on it.</summary>
    private static int FaceValue(SceneObject card)
    {
        var face = card.FindChild("Face")!;
        Assert.True(face.ActiveSelf, $"\"{card.Path}\" did not turn over");
        var numeral = face.Children.Select(c => c.Get<Label>()).OfType<Label>().FirstOrDefault();
        return numeral != null ? int.Parse(numeral.Text, CultureInfo.InvariantCulture) : face.Children.Count(c => c.Get<Image>() != null);
    }
}
