using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Ordering;

/// <summary>
/// What the two ranking games share: numbered pieces scattered over the screen that the child drags into a row
/// of slots in increasing (or, with <see cref="reverse"/>, decreasing) order. The piece for slot i carries the
/// i-th number of a·b, a·b ± b, ...; each piece fits only its own slot. When every piece in play is placed, the
/// question is done.
/// </summary>
public abstract class RankingController : Behaviour, ISceneCheck
{
    /// <summary>Every draggable numbered piece of the scene.</summary>
    public DragHandeler[] generaljigsawPart = Array.Empty<DragHandeler>();

    /// <summary>The slots; slot k is the place of piece k.</summary>
    public SceneObject[] generalSlot = Array.Empty<SceneObject>();

    /// <summary>The pieces in play.</summary>
    public DragHandeler[] jigsawPart = Array.Empty<DragHandeler>();

    /// <summary>The scattered start positions of the pieces.</summary>
    public Vector3[] positionList = Array.Empty<Vector3>();

    /// <summary>The numbers decrease along the row.</summary>
    public bool reverse;

    /// <summary>The start factor a is drawn from startRange1 to startRange2 − 1 (equal bounds give that bound).</summary>
    public int startRange1 = 1;
    public int startRange2 = 1;

    /// <summary>The step b is drawn from incrementalRange1 to incrementalRange2 − 1.</summary>
    public int incrementalRange1 = 1;
    public int incrementalRange2 = 1;

    /// <summary>How many pieces a question chooses from the scene's.</summary>
    protected abstract int Chosen { get; }

    /// <summary>The slots chosen with the pieces, in the same order.</summary>
    protected List<SceneObject> chosenSlots = new();

    public virtual IEnumerable<SceneProblem> Validate()
    {
        if (generaljigsawPart.Length != generalSlot.Length)
            yield return new SceneProblem("generalSlot", $"needs one slot per piece ({generaljigsawPart.Length}), has {generalSlot.Length}");
        for (int k = 0; k < generaljigsawPart.Length; k++)
        {
            var piece = generaljigsawPart[k];
            if (piece == null) { yield return new SceneProblem($"generaljigsawPart[{k}]", "no piece set"); continue; }
            if (piece.Owner.GetInChildren<Label>(includeInactive: true) == null)
                yield return new SceneProblem($"generaljigsawPart[{k}] \"{piece.Owner.Name}\"", "has no text label for its number");
            if (k < generalSlot.Length && piece.sourceObject != generalSlot[k])
                yield return new SceneProblem($"generaljigsawPart[{k}] \"{piece.Owner.Name}\"", $"its place must be generalSlot[{k}]");
        }
        if (incrementalRange1 < 1)
            yield return new SceneProblem("incrementalRange1", $"a step of 0 would give every piece the same number, is {incrementalRange1}");
    }

    /// <summary>
    /// Switches the own grid on and every piece's dragging off, then chooses <see cref="Chosen"/> pieces at
    /// random, never the first: each comes with the slot of the same index, is made draggable, and its slot joins
    /// the row in the order chosen.
    /// </summary>
    protected DragHandeler[] ChoosePieces()
    {
        var grid = Owner.Get<GridLayout>();
        if (grid != null) grid.Enabled = true;
        foreach (var piece in generaljigsawPart) if (piece != null) piece.Enabled = false;
        var pieces = generaljigsawPart.ToList();
        var slots = generalSlot.ToList();
        var chosen = new List<DragHandeler>();
        chosenSlots.Clear();
        for (int n = 0; n < Chosen; n++)
        {
            int idx = Random.Range(1, pieces.Count);
            pieces[idx].Enabled = true;
            chosen.Add(pieces[idx]);
            chosenSlots.Add(slots[idx]);
            pieces.RemoveAt(idx);
            slots.RemoveAt(idx);
        }
        foreach (var slot in chosenSlots)
        {
            slot.SetParent(Owner);
            slot.LocalScale = new Vector3(0.5f);
        }
        return chosen.ToArray();
    }

    /// <summary>Writes the numbers a·b, a·b ± b, ... on the pieces in order.</summary>
    protected void NumberPieces(IReadOnlyList<DragHandeler> pieces)
    {
        int a = Random.Range(startRange1, startRange2);
        int b = Random.Range(incrementalRange1, incrementalRange2);
        int value = a * b;
        foreach (var piece in pieces)
        {
            FiveAnswers.Write(piece.Owner, value.ToString(CultureInfo.InvariantCulture));
            value = reverse ? value - b : value + b;
        }
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);

    protected override void OnFrame()
    {
        if (jigsawPart.Length == 0) return;
        foreach (var piece in jigsawPart)
            if (piece is not { jigsawPartOk: true }) return;
        var settings = Owner.GetInParents<Scoretime>();
        if (settings != null) settings.ok = true;
    }
}
