/*
 * Checks the table of calculations in which each row lacks a number and a tile carries it. Table
 * builds the rows and tiles, and Start steps the frame in which the controller fills them, from
 * scripted draws or from the seed. Tests that claim something about chance repeat this over many
 * seeds. The range check is tested by loading the scene through a catalog, while the last test
 * uses a loose world to get past that check.
 */
using System.Numerics;
using Tamko.Game.Core;
using Tamko.Game.Games.Jigsaw;
using Tamko.Game.Games.Tables;
using Tamko.Game.Tests.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Tables;

public sealed class CalculationControllerTests
{
    /// <summary>A table of <paramref name="rows"/> rows, each a label, a tile with a number label and a place.</summary>
    private static CalculationController Table(World world, int rows, Action<CalculationController> configure, int pool = 0)
    {
        // Without a pool each row gets its own tile in jigsawPart. With one, tiles and places go
        // into the general lists and jigsawPart starts empty, leaving the controller to pick.
        var obj = world.Create("Table");
        obj.Add(new Scoretime { addScore = 30 });
        obj.Add(new GridLayout { Enabled = false });
        var table = obj.Add(new CalculationController());
        configure(table);
        DragHandeler Tile(string name)
        {
            // The place is an object of its own, which the tile names as its source, so the two
            // can be moved apart.
            var place = world.Create(name + " Place");
            var tile = world.Create(name);
            world.Create("Number", tile).Add(new Label());
            return tile.Add(new DragHandeler { sourceObject = place });
        }
        for (int i = 0; i < rows; i++)
        {
            table.functionText.Add(world.Create("Row " + i).Add(new Label()));
            table.positionList.Add(new Vector3(i * 100, 0, 0));
            if (pool == 0) table.jigsawPart.Add(Tile("Tile " + i));
        }
        for (int i = 0; i < pool; i++)
        {
            var tile = Tile("Pool Tile " + i);
            table.generaljigsawPart.Add(tile);
            table.generalSlot.Add(tile.sourceObject!);
        }
        return table;
    }

    private static (HeadlessRunner Runner, CalculationController Table) Start(int rows, Action<CalculationController> configure, int[]? draws = null, int seed = 1, int pool = 0)
    {
        CalculationController table = null!;
        var runner = TestWorld.Run(w => table = Table(w, rows, configure, pool), seed: seed);
        // Without draws the seed alone decides the numbers. A script has to be set before the
        // first frame, which uses it.
        if (draws != null) runner.World.Random.Script(draws);
        runner.Frames();
        return (runner, table);
    }

    /// <summary>
    /// xyz picks the number left out: 0 the first, 1 the second, 2 the result. The draws are the
    /// two operands, except in division, where 3 and 4 are divisor and quotient and make 12 / 3 =
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(2, "+", new[] { 3, 1 }, "3 + 1 =", "4")]
    [InlineData(1, "-", new[] { 4, 2 }, "4 -               =2", "2")]
    [InlineData(0, "x", new[] { 4, 3 }, "x 3 = 12", "4")]
    [InlineData(2, "/", new[] { 3, 4 }, "12 / 3 =", "4")]
    public void A_row_shows_the_calculation_with_its_gap_and_the_tile_the_missing_number(int xyz, string sign, int[] draws, string row, string tile)
    {
        var (_, table) = Start(1, t =>
        {
            t.xyz = xyz;
            t.addition = sign == "+";
            t.subtraction = sign == "-";
            t.multiplication = sign == "x";
            t.division = sign == "/";
            t.range1 = 1;
            t.range2 = 10;
        }, draws);

        // The spaces count too, as they form the gap in the row.
        Assert.Equal(row, table.functionText[0].Text);
        Assert.Equal(tile, table.jigsawPart[0].Owner.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void No_number_is_asked_twice_in_a_mixed_table_and_every_row_draws_its_own_operation()
    {
        var signs = new HashSet<string>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var (_, table) = Start(5, t => { t.mix = true; t.range1 = 1; t.range2 = 6; }, seed: seed);
            var tiles = table.jigsawPart.Select(p => p.Owner.GetInChildren<Label>()!.Text).ToList();
            Assert.Equal(5, tiles.Distinct().Count());
            Assert.Equal(5, table.myResults.Distinct().Count());
            // The sign is the second word as long as the row starts with its first number, as in
            // "3 + 1 =". A row with that number hidden, such as "x 3 = 12", would yield "3".
            foreach (var row in table.functionText) signs.Add(row.Text.Split(' ')[1]);
        }
        // Fails on a sign that did not come up as well as on an unknown one.
        Assert.True(signs.SetEquals(["+", "-", "x", "/"]), "signs seen: " + string.Join(" ", signs));
    }

    [Fact]
    public void Five_random_tiles_are_always_tiles_1_to_5_of_six_and_tile_0_stays_off()
    {
        var orders = new HashSet<string>();
        for (int seed = 1; seed <= 30; seed++)
        {
            var (_, table) = Start(5, t => { t.randomObject = true; t.range1 = 1; t.range2 = 5; }, seed: seed, pool: 6);
            // A tile is known by its index in the pool, and its place has the same index in
            // generalSlot.
            var picked = table.jigsawPart.Select(p => table.generaljigsawPart.IndexOf(p)).ToList();
            Assert.Equal([1, 2, 3, 4, 5], picked.Order());
            Assert.False(table.generaljigsawPart[0].Enabled);
            Assert.All(table.jigsawPart, p => Assert.True(p.Enabled));
            Assert.All(picked, k => Assert.Equal(table.Owner, table.generalSlot[k].Parent));
            orders.Add(string.Join(",", picked));
        }
        // The same five tiles are picked every time, so chance can show only in their order.
        Assert.True(orders.Count > 1, "the picks always came in the same order");
    }

    /// <summary>
    /// What counts is how many different numbers can be asked, with range2 itself left out.
    /// Differences of 1 to 4 are 0 to 3, four numbers for five rows, so that is refused; 1 to 5
    /// gives five and passes. Sums of 1 to 4 run from 2 to 8 and are plenty. Asking the second
    /// number of a subtraction takes a wider range, with a range2 of 8.
    /// </summary>
    [Theory]
    [InlineData("subtraction", 2, 1, 5, 5, false)]
    [InlineData("subtraction", 2, 1, 6, 5, true)]
    [InlineData("addition", 2, 1, 5, 5, true)]
    [InlineData("subtraction", 1, 1, 8, 5, true)]
    [InlineData("subtraction", 1, 1, 7, 5, false)]
    [InlineData("division", 1, 1, 5, 5, false)]
    public void A_range_with_fewer_numbers_than_rows_is_refused_when_the_scene_is_built(string operation, int xyz, int range1, int range2, int rows, bool accepted)
    {
        var log = GameLog.Silent();
        var catalog = new SceneCatalog().Add("Level50", w => Table(w, rows, t =>
        {
            t.addition = operation == "addition";
            t.subtraction = operation == "subtraction";
            t.division = operation == "division";
            t.xyz = xyz;
            t.range1 = range1;
            t.range2 = range2;
        }));
        // With rethrowErrors off, a refused scene makes LoadNow return false and leaves its reason
        // in the log.
        var runner = HeadlessRunner.Create(catalog, log: log, rethrowErrors: false);

        Assert.Equal(accepted, runner.World.Scenes.LoadNow("Level50"));
        // The message names the highest number that can be drawn, which is range2 - 1.
        if (!accepted)
            Assert.Contains(log.Lines, l => l.Contains("scene \"Level50\": range2: a " + operation) && l.Contains($"range {range1} to {range2 - 1}") && l.Contains($"{rows} rows"));
    }

    [Fact]
    public void Data_that_slips_past_the_check_still_builds_its_table_and_says_so_once_a_row()
    {
        CalculationController table = null!;
        // Numbers from 1 to 4 have four differences for five rows, so one row finds no unused
        // number. Loose lets such data through.
        var runner = TestWorld.Loose(w => table = Table(w, 5, t => { t.subtraction = true; t.addition = false; t.range1 = 1; t.range2 = 5; }));
        runner.Frames();

        // The row that ran out still gets a result, so the table is complete.
        Assert.Equal(5, table.myResults.Count);
        int lines = runner.World.Log.Lines.Count(l => l.StartsWith("CalculationTable: no unused number left for row", StringComparison.Ordinal));
        Assert.Equal(1, lines);
    }
}
