using System.Globalization;
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Practice;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Tables;

/// <summary>
/// A whole table of calculations at once: each row misses one number, printed on a tile the child drags into
/// the row's gap. No number is asked twice in one table, across all operations of a mixed table. When every
/// tile sits on its place the question counts as answered.
/// </summary>
public sealed class CalculationController : Behaviour, ISceneCheck, IAskedFacts
{
    /// <summary>Draws of one row before a table whose range is too small gives up looking for an unused number.</summary>
    public const int MaxRedraws = 1000;

    public bool addition = true;
    public bool subtraction;
    public bool multiplication;
    public bool division;

    /// <summary>Every row draws its own operation.</summary>
    public bool mix;

    /// <summary>The missing number of every row: 0 the first operand, 1 the second, 2 the result.</summary>
    public int xyz = 2;

    /// <summary>Numbers are drawn from range1 to range2 − 1.</summary>
    public int range1 = 1;
    public int range2 = 5;

    public int qnumber1;
    public int qnumber2;
    public int result;

    /// <summary>The sign of the row being built.</summary>
    public string function = "+";

    /// <summary>Numbers used so far in this table.</summary>
    public List<int> myResults = new();
    public List<int> myqnumber1 = new();
    public List<int> myqnumber2 = new();

    /// <summary>The rows, one per tile.</summary>
    public List<Label> functionText = new();

    /// <summary>The tiles; tile i answers row i.</summary>
    public List<DragHandeler> jigsawPart = new();

    /// <summary>Local positions the tiles take after the shuffle.</summary>
    public List<Vector3> positionList = new();

    /// <summary>Pick five tiles at random from <see cref="generaljigsawPart"/>.</summary>
    public bool randomObject;
    public List<DragHandeler> generaljigsawPart = new();

    /// <summary>The place of each tile of <see cref="generaljigsawPart"/>.</summary>
    public List<SceneObject> generalSlot = new();

    private enum Operation { Addition, Subtraction, Multiplication, Division }

    private readonly List<FactKey> rowFacts = new();

    /// <summary>The calculation of every row, in the order built.</summary>
    public IReadOnlyList<FactKey> AskedFacts => rowFacts;

    public IEnumerable<SceneProblem> Validate()
    {
        int rows = randomObject ? 5 : jigsawPart.Count;
        if (randomObject && (generaljigsawPart.Count < 6 || generalSlot.Count < generaljigsawPart.Count))
            yield return new SceneProblem("generaljigsawPart", $"picking five tiles needs at least six tiles and a slot for each, has {generaljigsawPart.Count} tiles and {generalSlot.Count} slots");
        if (!randomObject && jigsawPart.Count == 0)
            yield return new SceneProblem("jigsawPart", "a table needs at least one tile, has none");
        if (functionText.Count < rows)
            yield return new SceneProblem("functionText", $"needs a row for each of the {rows} tiles, has {functionText.Count}");
        if (positionList.Count < rows)
            yield return new SceneProblem("positionList", $"needs a position for each of the {rows} tiles, has {positionList.Count}");
        if (xyz is < 0 or > 2)
            yield return new SceneProblem("xyz", $"must be 0, 1 or 2, is {xyz}");
        else if (rows > 0)
            foreach (var op in OperationsInUse())
            {
                if (op == Operation.Division && range1 < 1)
                {
                    yield return new SceneProblem("range1", $"division draws the divisor from range1 on, so it must be 1 or more, is {range1}");
                    continue;
                }
                int choices = AskedNumbers(op, xyz, range1, range2).Count;
                if (choices < rows)
                    yield return new SceneProblem("range2", $"a {op.ToString().ToLowerInvariant()} table asking number {xyz} with range {range1} to {range2 - 1} offers {choices} different numbers for {rows} rows");
            }
    }

    protected override void OnStarted()
    {
        Log("CalculationTable");
        if (randomObject) PickRandomTiles();
        ShuffleArray(positionList);
        for (int i = 0; i < jigsawPart.Count; i++) BuildRow(i);
    }

    protected override void OnFrame()
    {
        if (jigsawPart.Count == 0) return;
        foreach (var tile in jigsawPart)
            if (tile == null || !tile.jigsawPartOk) return;
        var settings = Owner.Get<Scoretime>();
        if (settings != null) settings.ok = true;
    }

    /// <summary>Shuffles in place so that no element keeps its place.</summary>
    public void ShuffleArray<T>(IList<T> arr) => Random.SattoloShuffle(arr);

    private void PickRandomTiles()
    {
        var grid = Owner.Get<GridLayout>();
        if (grid != null) grid.Enabled = true;
        foreach (var tile in generaljigsawPart) tile.Enabled = false;
        var tiles = new List<DragHandeler>(generaljigsawPart);
        var slots = new List<SceneObject>(generalSlot);
        jigsawPart.Clear();
        for (int pick = 0; pick < 5 && tiles.Count > 1; pick++)
        {
            // From 1 on: the first tile of the pool is never picked.
            int k = Random.Range(1, tiles.Count);
            var tile = tiles[k];
            var slot = slots[k];
            tiles.RemoveAt(k);
            slots.RemoveAt(k);
            tile.Enabled = true;
            slot.SetParent(Owner);
            slot.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
            jigsawPart.Add(tile);
        }
    }

    private void BuildRow(int i)
    {
        if (mix)
        {
            addition = subtraction = multiplication = division = false;
            switch (Random.Range(1, 5))
            {
                case 1: addition = true; break;
                case 2: subtraction = true; break;
                case 3: multiplication = true; break;
                default: division = true; break;
            }
        }
        Operation? op = null;
        if (addition) { op = Operation.Addition; Draw(Operation.Addition, redraw: false); }
        if (subtraction) { op = Operation.Subtraction; Draw(Operation.Subtraction, redraw: false); }
        if (multiplication) { op = Operation.Multiplication; Draw(Operation.Multiplication, redraw: false); }
        if (division) { op = Operation.Division; Draw(Operation.Division, redraw: false); }
        if (op is not Operation last) return;

        var used = xyz switch { 2 => myResults, 1 => myqnumber2, _ => myqnumber1 };
        int draws = 0;
        while (used.Count > 0 && used.Contains(Asked()))
        {
            if (++draws > MaxRedraws)
            {
                // Only data the scene check refuses gets here; the table repeats a number rather than hang.
                Log($"CalculationTable: no unused number left for row {i} in scene \"{World.Scenes.CurrentName}\"");
                break;
            }
            Draw(last, redraw: true);
        }
        myResults.Add(result);
        rowFacts.Add(last switch
        {
            Operation.Addition => FactKey.Addition(qnumber1, qnumber2),
            Operation.Subtraction => FactKey.Subtraction(qnumber1, qnumber2),
            Operation.Multiplication => FactKey.Multiplication(qnumber1, qnumber2),
            _ => FactKey.Division(qnumber1, qnumber2),
        });
        if (xyz != 2)
        {
            myqnumber1.Add(qnumber1);
            myqnumber2.Add(qnumber2);
        }

        var tile = jigsawPart[i];
        if (tile == null) return;
        if (i < positionList.Count) tile.Owner.LocalPosition = positionList[i];
        var tileText = tile.Owner.GetInChildren<Label>(includeInactive: true);
        var row = i < functionText.Count ? functionText[i] : null;
        string q1 = Text(qnumber1), q2 = Text(qnumber2), res = Text(result);
        switch (xyz)
        {
            case 2:
                if (tileText != null) tileText.Text = res;
                if (row != null) row.Text = q1 + " " + function + " " + q2 + " =";
                break;
            case 1:
                if (tileText != null) tileText.Text = q2;
                if (row != null) row.Text = q1 + " " + function + "               =" + res;
                break;
            default:
                if (tileText != null) tileText.Text = q1;
                if (row != null) row.Text = function + " " + q2 + " = " + res;
                break;
        }
    }

    private int Asked() => xyz switch { 2 => result, 1 => qnumber2, _ => qnumber1 };

    private void Draw(Operation op, bool redraw)
    {
        switch (op)
        {
            case Operation.Addition:
                function = "+";
                qnumber1 = Random.Range(range1, range2);
                qnumber2 = Random.Range(range1, range2);
                result = qnumber1 + qnumber2;
                break;
            case Operation.Subtraction:
                function = "-";
                if (xyz == 1)
                {
                    qnumber1 = Random.Range(range1 + 2, range2);
                    qnumber2 = Random.Range(range1, qnumber1 - 1);
                }
                else if (redraw && xyz == 2)
                {
                    qnumber1 = Random.Range(range1, range2);
                    qnumber2 = qnumber1 == range1 ? range1 : Random.Range(range1, qnumber1);
                }
                else
                {
                    qnumber1 = Random.Range(range1 + 2, range2);
                    // Drawn again until it is at most the first number, which is always above range1.
                    do qnumber2 = Random.Range(range1, range2);
                    while (qnumber2 > qnumber1);
                }
                result = qnumber1 - qnumber2;
                break;
            case Operation.Multiplication:
                function = "x";
                qnumber1 = Random.Range(range1, range2);
                qnumber2 = Random.Range(range1, range2);
                result = qnumber1 * qnumber2;
                break;
            default:
                function = "/";
                qnumber2 = Random.Range(range1, range2);
                result = Random.Range(range1, range2);
                qnumber1 = qnumber2 * result;
                break;
        }
    }

    private IEnumerable<Operation> OperationsInUse()
    {
        if (mix)
        {
            // A mixed table may draw the same operation for every row.
            return Enum.GetValues<Operation>();
        }
        var last = division ? Operation.Division : multiplication ? Operation.Multiplication
            : subtraction ? Operation.Subtraction : Operation.Addition;
        return addition || subtraction || multiplication || division ? [last] : [];
    }

    /// <summary>Every number a row of this operation can ask for, first draw and redraws alike.</summary>
    private static HashSet<int> AskedNumbers(Operation op, int xyz, int range1, int range2)
    {
        var set = new HashSet<int>();
        for (int a = range1; a < range2; a++)
            for (int b = range1; b < range2; b++)
            {
                switch (op)
                {
                    case Operation.Addition:
                        set.Add(xyz switch { 2 => a + b, 1 => b, _ => a });
                        break;
                    case Operation.Multiplication:
                        set.Add(xyz switch { 2 => a * b, 1 => b, _ => a });
                        break;
                    case Operation.Division:
                        // a is the divisor, b the quotient.
                        set.Add(xyz switch { 2 => b, 1 => a, _ => a * b });
                        break;
                    default:
                        if (xyz == 1)
                        {
                            if (a >= range1 + 2 && b <= a - 2) set.Add(b);
                        }
                        else if (xyz == 0)
                        {
                            if (a >= range1 + 2 && b <= a) set.Add(a);
                        }
                        else if (b <= a)
                        {
                            set.Add(a - b);
                        }
                        break;
                }
            }
        return set;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
