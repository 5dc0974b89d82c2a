using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// Lines of text as textures (<see cref="TextPainter"/>), each painted once on a painter thread the first time it
/// is wanted and drawn as one picture from then on; until it is ready, the line is drawn letter by letter. Kept
/// while they fit in <see cref="BudgetBytes"/>, then the ones not wanted for longest go (a counter's every value
/// would otherwise stay).
/// </summary>
public sealed class TextPictures : IDisposable
{
    public const long BudgetBytes = 8L * 1024 * 1024;

    /// <summary>New lines a scene can bring before the tables of lines grow: a two-minute counter's values, and its other labels.</summary>
    private const int RoomAhead = 160;

    private readonly Dictionary<TextRequest, (Texture2D Texture, int OriginX, int OriginY)> _textures = new();
    private readonly TextureBudget<TextRequest> _budget = new(BudgetBytes);
    private readonly HashSet<TextRequest> _painting = new();
    private readonly ConcurrentQueue<(TextRequest Request, TextPicture Picture)> _painted = new();

    /// <summary>Lines to paint, taken by long-lived painter threads, so that asking for a line (a counter's next value) makes no task or closure.</summary>
    private readonly PainterThreads<(TextRequest Request, Font Font)> _painters;

    public TextPictures() => _painters = new PainterThreads<(TextRequest Request, Font Font)>("text painter", Paint);

    public int Count => _textures.Count;

    /// <summary>Seconds the drawing thread spent making textures of painted lines, all together.</summary>
    public double UploadSeconds { get; private set; }

    /// <summary>The line's texture, or false while it is being painted (it is asked for on first sight).</summary>
    public bool TryGet(TextRequest request, Font font, out (Texture2D Texture, int OriginX, int OriginY) picture)
    {
        if (_textures.TryGetValue(request, out picture))
        {
            _budget.Want(request);
            return true;
        }
        if (_painting.Add(request)) StartPainting(request, font);
        return false;
    }

    private void StartPainting(TextRequest request, Font font) => _painters.Ask((request, font));

    /// <summary>On a painter thread: one line.</summary>
    private void Paint((TextRequest Request, Font Font) item)
    {
        try
        {
            _painted.Enqueue((item.Request, TextPainter.Paint(item.Font, item.Request)));
        }
        catch (Exception)
        {
            // A line that failed to paint stays drawn letter by letter.
        }
    }

    /// <summary>Makes textures of the lines the workers finished; call on the drawing thread before drawing.</summary>
    /// <returns>Whether any line arrived.</returns>
    public bool TakePainted()
    {
        bool any = false;
        while (_painted.TryDequeue(out var item))
        {
            any = true;
            long start = Stopwatch.GetTimestamp();
            _painting.Remove(item.Request);
            var image = item.Picture.Image;
            _textures[item.Request] = (ArtTextures.Upload(image), item.Picture.OriginX, item.Picture.OriginY);
            _budget.Add(item.Request, (long)image.Width * image.Height * 4);
            UploadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        return any;
    }

    /// <summary>Ends a frame: past the budget, lines not wanted in this frame or the last are unloaded.</summary>
    public void EndFrame()
    {
        var letGo = _budget.EndFrame();
        for (int i = 0; i < letGo.Count; i++)
        {
            var request = letGo[i];
            Raylib.UnloadTexture(_textures[request].Texture);
            _textures.Remove(request);
        }
    }

    /// <summary>
    /// A new scene: room is made for <see cref="RoomAhead"/> more lines than are kept, so that the lines it
    /// brings while it runs (a counter's every value) grow no table in the middle of it.
    /// </summary>
    public void MakeRoom()
    {
        TableRoom.Make(_textures, RoomAhead);
        _budget.MakeRoom(RoomAhead);
    }

    /// <summary>Waits for the lines being painted: their painters read the fonts, which may then be freed.</summary>
    public void WaitForPainting() => _painters.Wait();

    public void Dispose()
    {
        _painters.Dispose();
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t.Texture);
        _textures.Clear();
        _budget.Clear();
    }
}
