using System.Numerics;
using static Tamko.Art.Sketch;

namespace Tamko.Art;

/// <summary>
/// The mazes of <see cref="MazePlans"/> as garden hedges on soft grass, a door at the start and a flag at the
/// goal; 20 design units a cell.
/// </summary>
internal static class MazeArt
{
    private const float Cell = MazePlan.Cell;
    private static readonly Rgba Grass = Rgba.Hex("#C9F2B5");
    private static readonly Rgba Hedge = Rgba.Hex("#2FA84F");
    private static readonly Rgba HedgeDark = Rgba.Hex("#1B6E33");

    public static IEnumerable<ArtEntry> Entries => MazePlans.Names.Select(name =>
    {
        var plan = MazePlans.Get(name);
        return new ArtEntry(name, (int)(plan.DesignWidth * 5), (int)(plan.DesignHeight * 5),
            (tw, th) => new Picture().Fit(0, 0, tw, th, plan.DesignWidth, plan.DesignHeight,
                p => p.Group(Matrix3x2.CreateTranslation(MazePlan.Margin, MazePlan.Margin), g => Maze(g, plan))));
    });

    private static void Maze(Picture p, MazePlan plan)
    {
        float w = plan.Columns * Cell, h = plan.Rows * Cell;
        p.Fill(VectorPath.RoundedRect(-3, -3, w + 6, h + 6, 6), Rgba.Hex("#9BD98A"));
        p.Fill(VectorPath.RoundedRect(0, 0, w, h, 4), LinearGradient.Vertical(0, h, Grass.Lighter(0.2f), Grass));
        // A dotted trail along the way would give it away: the start and the goal cells are lit instead.
        var (sc, sr) = plan.Route[0];
        var (gc, gr) = plan.Route[^1];
        p.Fill(VectorPath.RoundedRect(sc * Cell + 2, sr * Cell + 2, Cell - 4, Cell - 4, 4), Rgba.Hex("#FFF2A8"));
        p.Fill(VectorPath.RoundedRect(gc * Cell + 2, gr * Cell + 2, Cell - 4, Cell - 4, 4), Rgba.Hex("#FFD0E4"));
        for (int i = 0; i < 14; i++)
        {
            // Little flowers in the grass, placed the same way every time.
            float fx = (i * 37 % 97) / 97f * w, fy = (i * 53 % 89) / 89f * h;
            p.Fill(VectorPath.Circle(fx, fy, 1.1f), Rgba.White.WithAlpha(0.7f));
        }

        var walls = new VectorPath();
        void Wall(float x0, float y0, float x1, float y1) => walls.Append(VectorPath.Line(x0, y0, x1, y1));
        // The outer hedge, with a gap on the left of the start and on the right of the goal.
        for (int r = 0; r < plan.Rows; r++)
        {
            if (!(r == sr && sc == 0)) Wall(0, r * Cell, 0, (r + 1) * Cell);
            if (!(r == gr && gc == plan.Columns - 1)) Wall(w, r * Cell, w, (r + 1) * Cell);
        }
        Wall(0, 0, w, 0);
        Wall(0, h, w, h);
        for (int c = 0; c < plan.Columns; c++)
            for (int r = 0; r < plan.Rows; r++)
            {
                if (c < plan.Columns - 1 && !plan.OpenRight(c, r)) Wall((c + 1) * Cell, r * Cell, (c + 1) * Cell, (r + 1) * Cell);
                if (r < plan.Rows - 1 && !plan.OpenDown(c, r)) Wall(c * Cell, (r + 1) * Cell, (c + 1) * Cell, (r + 1) * Cell);
            }
        p.Group(Matrix3x2.CreateTranslation(0, 1.2f), s => s.Outline(walls, new Stroke(5.5f, HedgeDark.WithAlpha(0.35f))));
        p.Outline(walls, new Stroke(5f, HedgeDark));
        p.Outline(walls, new Stroke(3.2f, Hedge));
        p.Outline(walls, new Stroke(1f, Hedge.Lighter(0.4f)));

        // An arrow in at the start, a flag in the goal's corner.
        float dy = sr * Cell + Cell / 2;
        p.Draw(VectorPath.RoundedPolygon([V(-3, dy - 4), V(2, dy), V(-3, dy + 4)], 0.3f), Rgba.Hex("#FF9F1C"), 1, Rgba.Hex("#8A4A00"));
        float fx0 = (gc + 1) * Cell - 8, fy0 = gr * Cell + 2.5f;
        p.Outline(VectorPath.Line(fx0, fy0, fx0, fy0 + 14), new Stroke(1.4f, Rgba.Hex("#6B4A2A")));
        p.Draw(VectorPath.RoundedPolygon([V(fx0, fy0), V(fx0 + 6, fy0 + 2.5f), V(fx0, fy0 + 5)], 0.2f), Rgba.Hex("#FF4D6D"), 0.8f, Rgba.Hex("#8A1030"));
    }
}
