using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;
using Tamko.Desktop.Fonts;

namespace Tamko.Desktop.Rendering;

/// <summary>
/// The game's fonts as raylib fonts, each file loaded at every pixel size it is drawn at (a small font scaled up
/// blurs), with every character the file has, on first use. Sizes are bucketed (<see cref="SizeBuckets"/>). As
/// with the pictures (<see cref="ArtTextures"/>), a size not drawn since the change of scene or window size before
/// the last one is freed at the next change, so a window resized again and again keeps only the sizes of its
/// last two sizes. A size's letters can be drawn on worker threads ahead of the frame that shows them
/// (<see cref="MakeAhead"/>); only its texture is made on the drawing thread, while a scene runs a share a frame
/// beside the pictures' (<see cref="TakeArrived"/>), a large size in strips of rows over a few frames.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>The space raylib leaves around each letter in a font's texture.</summary>
    private const int GlyphPadding = 4;

    private readonly string _folder;
    private readonly Dictionary<(string File, int Size), (Font Font, int Period)> _fonts = new();
    private readonly Dictionary<string, int[]> _codePoints = new();
    private readonly Dictionary<string, byte[]> _files = new();

    /// <summary>The faces names are made of, by file and face: let go once no size is being made of them (a system's CJK face is some 20 MB).</summary>
    private readonly Dictionary<(string Path, int Face), WeakReference<byte[]>> _faces = new();
    private readonly NameFaces _names;
    private readonly HashSet<(string File, int Size)> _making = new();
    private readonly ConcurrentQueue<MadeFont> _made = new();
    private readonly List<Task> _makers = new();

    /// <summary>Sizes whose letters arrived, waiting for their turn to become a texture (still in <see cref="_making"/>).</summary>
    private readonly UploadQueue<(string File, int Size)> _uploads = new(ArtTextures.UploadBytesPerFrame);
    private readonly Dictionary<(string File, int Size), MadeFont> _waiting = new();

    /// <summary>Textures filled strip by strip, not finished yet (their fonts are not drawn until they are).</summary>
    private readonly Dictionary<(string File, int Size), Texture2D> _partial = new();
    private int _period;

    public FontLibrary(string? folder = null)
    {
        _folder = folder ?? FontCatalog.FontFolder;
        _names = new NameFaces(_folder);
        _ = Task.Run(PrepareUploadCode);
    }

    /// <summary>
    /// Runs the upload queue's code for font sizes once on a worker, so that it is compiled before the first size
    /// arrives: compiled in the frame that needs it, it held that frame up by some 3 ms.
    /// </summary>
    private static void PrepareUploadCode()
    {
        var key = ("", 0);
        var queue = new UploadQueue<(string File, int Size)>(1);
        queue.Add(key, 1, 1);
        IReadOnlyList<UploadStep<(string File, int Size)>> steps = queue.NextFrame(1);
        _ = steps.Count > 0 && steps[0].Last;
        queue.Remove(key);
        var waiting = new Dictionary<(string File, int Size), MadeFont> { [key] = default };
        _ = waiting[key];
        waiting.Remove(key, out _);
        var partial = new Dictionary<(string File, int Size), Texture2D> { [key] = default };
        partial.TryGetValue(key, out _);
        partial.Remove(key, out _);
    }

    public static string FileFor(int language, bool bold)
    {
        int lang = language is >= 0 and < FontCatalog.LanguageCount ? language : 0;
        return bold ? FontCatalog.BoldFontFor(lang) : FontCatalog.RegularFontFor(lang);
    }

    /// <summary>The font that draws a child's name (<see cref="NameFaces"/>); null when no face has every letter of it.</summary>
    public string? NameFile(string name, int language, bool bold)
        => _names.FileFor(name, language is >= 0 and < FontCatalog.LanguageCount ? language : 0, bold);

    /// <summary>The size a font is made at for text drawn <paramref name="pixelSize"/> high.</summary>
    public static int SizeFor(float pixelSize) => Math.Clamp(SizeBuckets.Bucket(pixelSize), 6, 512);

    /// <summary>The characters of every font file, read ahead (the loading screen does this on a worker thread).</summary>
    public void ReadCharacterMaps()
    {
        foreach (var file in FontCatalog.AllFontFiles) CodePoints(file);
    }

    private int[] CodePoints(string file)
    {
        lock (_codePoints)
        {
            if (!_codePoints.TryGetValue(file, out var cps))
                _codePoints[file] = cps = NameFaces.TryRead(file, out _, out _, out var letters)
                    ? letters
                    : FontFile.Load(Path.Combine(_folder, file)).CodePoints.Order().ToArray();
            return cps;
        }
    }

    private byte[] FileBytes(string file)
    {
        if (NameFaces.TryRead(file, out var path, out var face, out _)) return FaceBytes(path, face);
        lock (_files)
        {
            if (!_files.TryGetValue(file, out var bytes)) _files[file] = bytes = File.ReadAllBytes(Path.Combine(_folder, file));
            return bytes;
        }
    }

    private byte[] FaceBytes(string path, int face)
    {
        lock (_faces)
        {
            if (_faces.TryGetValue((path, face), out var kept) && kept.TryGetTarget(out var bytes)) return bytes;
            bytes = FontFile.SingleFace(File.ReadAllBytes(Path.Combine(_folder, path)), path, face);
            _faces[(path, face)] = new WeakReference<byte[]>(bytes);
            return bytes;
        }
    }

    /// <summary>Seconds the drawing thread spent making fonts, all together.</summary>
    public double LoadSeconds { get; private set; }

    /// <summary>Whether the file is made at <paramref name="size"/>, a size bucket (<see cref="SizeBuckets"/>) as a survey of a scene gives it.</summary>
    public bool IsLoaded(string file, int size) => _fonts.ContainsKey((file, Math.Clamp(size, 6, 512)));

    /// <summary>The font file at the size bucket of <paramref name="pixelSize"/>, made now if it was not yet.</summary>
    public Font Get(string file, float pixelSize)
    {
        int size = SizeFor(pixelSize);
        if (_fonts.TryGetValue((file, size), out var known))
        {
            if (known.Period != _period) _fonts[(file, size)] = (known.Font, _period);
            return known.Font;
        }
        long start = Stopwatch.GetTimestamp();
        // Wanted at once (a screenshot, a label laid out): a size waiting for its turn is finished now.
        var font = _waiting.ContainsKey((file, size)) ? Finish((file, size)) : Add(Make(file, size));
        LoadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        return font;
    }

    /// <summary>
    /// The font file at the size bucket of <paramref name="pixelSize"/> if it is made; else, when
    /// <paramref name="standIn"/> allows and another size of the file is made, that size (the nearest, a larger
    /// one first) while the asked one is made on workers, handed in by <see cref="TakeArrived"/> before a later
    /// frame: a label growing in an animation never waits for its letters. Without a size to stand in, made now.
    /// </summary>
    public Font GetOrStandIn(string file, float pixelSize, bool standIn)
    {
        int size = SizeFor(pixelSize);
        if (!standIn || _fonts.ContainsKey((file, size)) || !TryNearest(file, size, out var nearest)) return Get(file, pixelSize);
        if (!_making.Contains((file, size))) MakeAhead(new[] { (file, size) });
        var standing = _fonts[(file, nearest)];
        if (standing.Period != _period) _fonts[(file, nearest)] = (standing.Font, _period);
        return standing.Font;
    }

    private bool TryNearest(string file, int size, out int nearest) => TryNearest(_fonts.Keys, file, size, out nearest);

    /// <summary>The size of <paramref name="file"/> among those <paramref name="made"/> to stand in for <paramref name="size"/>: the smallest larger one, else the largest smaller one.</summary>
    public static bool TryNearest(IEnumerable<(string File, int Size)> made, string file, int size, out int nearest)
    {
        int above = int.MaxValue, below = 0;
        foreach (var key in made)
        {
            if (key.File != file) continue;
            if (key.Size > size) above = Math.Min(above, key.Size);
            else below = Math.Max(below, key.Size);
        }
        nearest = above != int.MaxValue ? above : below;
        return nearest > 0;
    }

    /// <summary>
    /// Queues the sizes the workers finished to become textures, and makes this frame's share of them: as many
    /// bytes of their images as <paramref name="bytes"/> (what the pictures left of the frame's uploads, see
    /// <see cref="ArtTextures.UploadQueued"/>), or at least a strip of rows. A size is handed to the labels only
    /// once its texture is whole; until then the nearest size made stands in. Returns whether any was handed
    /// in, so that text drawn by a stand-in is drawn again.
    /// </summary>
    public bool TakeArrived(long bytes)
    {
        if (_made.IsEmpty && _uploads.Count == 0) return false;
        long start = Stopwatch.GetTimestamp();
        bool any = false;
        while (_made.TryDequeue(out var made)) any |= Arrived(made);
        var steps = _uploads.NextFrame(bytes);
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var waiting = _waiting[step.Key];
            var atlas = waiting.Atlas;
            if (!_partial.TryGetValue(step.Key, out var texture))
            {
                texture = ArtTextures.Empty(atlas.Width, waiting.RowsUsed, atlas.Format);
                _partial[step.Key] = texture;
            }
            Raylib.UpdateTextureRec(texture, new Rectangle(0, step.FirstRow, atlas.Width, step.Rows), (byte*)atlas.Data + step.FirstRow * waiting.RowBytes);
            if (!step.Last) continue;
            _partial.Remove(step.Key);
            _waiting.Remove(step.Key, out var done);
            _making.Remove(step.Key);
            Keep(done, texture, freeOnWorker: true);
            any = true;
        }
        LoadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        return any;
    }

    /// <summary>A size from the workers: queued to become a texture, or, with nothing to upload, handed in now; whether it was.</summary>
    private bool Arrived(MadeFont made)
    {
        var key = (made.File, made.Size);
        if (made.Failed || made.Font.Glyphs == null || _fonts.ContainsKey(key))
        {
            _making.Remove(key);
            if (!made.Failed) Add(made);
            return !made.Failed;
        }
        _waiting[key] = made;
        _uploads.Add(key, made.RowBytes, made.RowsUsed);
        return false;
    }

    /// <summary>Makes the whole texture of a size waiting for its turn now, dropping what of it went up already.</summary>
    private Font Finish((string File, int Size) key)
    {
        _waiting.Remove(key, out var made);
        _uploads.Remove(key);
        if (_partial.Remove(key, out var started)) Raylib.UnloadTexture(started);
        _making.Remove(key);
        return Add(made);
    }

    /// <summary>
    /// Starts drawing the letters of the sizes not made yet on worker threads; <see cref="TakeMade"/> makes their
    /// textures on the drawing thread as they come. Sizes are buckets, as a survey of a scene gives them. Returns
    /// how many sizes were started.
    /// </summary>
    public int MakeAhead(IEnumerable<(string File, int Size)> sizes)
    {
        var wanted = new List<(string File, int Size)>();
        foreach (var (file, bucket) in sizes)
        {
            var key = (file, Math.Clamp(bucket, 6, 512));
            if (!_fonts.ContainsKey(key) && _making.Add(key)) wanted.Add(key);
        }
        if (wanted.Count == 0) return 0;
        _makers.RemoveAll(t => t.IsCompleted);
        _makers.Add(Task.Run(() => Parallel.ForEach(wanted, PaintingCores.Loop(), w => _made.Enqueue(TryMake(w.File, w.Size)))));
        return wanted.Count;
    }

    /// <summary>A size that could not be made is left to the frame that draws it, which reports why.</summary>
    private MadeFont TryMake(string file, int size)
    {
        try
        {
            return Make(file, size);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return new MadeFont(file, size, default, default) { Failed = true };
        }
    }

    /// <summary>Whether sizes started by <see cref="MakeAhead"/> are still to be handed in by <see cref="TakeMade"/>.</summary>
    public bool Making => _making.Count > 0;

    /// <summary>Makes the whole texture of one size the workers finished (or one waiting for its turn); false when none is there.</summary>
    public bool TakeMade()
    {
        long start = Stopwatch.GetTimestamp();
        if (_made.TryDequeue(out var made))
        {
            _making.Remove((made.File, made.Size));
            if (!made.Failed) Add(made);
        }
        else if (!FinishFirstWaiting()) return false;
        LoadSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        return true;
    }

    private bool FinishFirstWaiting()
    {
        foreach (var key in _waiting.Keys)
        {
            Finish(key);
            return true;
        }
        return false;
    }

    /// <summary>Every size started by <see cref="MakeAhead"/>, waited for and handed in.</summary>
    public void TakeAllMade()
    {
        while (Making)
            if (!TakeMade()) Thread.Yield();
    }

    /// <summary>
    /// A font size's letters, drawn as raylib draws them when it loads a font, into one image ready to become its
    /// texture. Reads files and memory only, so it runs on any thread.
    /// </summary>
    public MadeFont Make(string file, int size)
    {
        var cps = CodePoints(file);
        var data = FileBytes(file);
        var font = new Font { BaseSize = size, GlyphCount = cps.Length, GlyphPadding = GlyphPadding, Glyphs = Letters(data, size, cps) };
        if (font.Glyphs == null) return new MadeFont(file, size, default, default);
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, cps.Length, size, GlyphPadding, 0);
        font.Recs = recs;
        // Each letter's image is cut from the texture's image, as raylib does, so pictures of text painted
        // from the letters (TextPainter) match the letters drawn from the texture.
        for (int i = 0; i < cps.Length; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        float bottom = 0;
        for (int i = 0; i < cps.Length; i++) bottom = Math.Max(bottom, recs[i].Y + recs[i].Height);
        return new MadeFont(file, size, font, atlas)
        {
            RowsUsed = Math.Clamp((int)MathF.Ceiling(bottom) + GlyphPadding, 1, atlas.Height),
            RowBytes = Raylib.GetPixelDataSize(atlas.Width, 1, atlas.Format),
        };
    }

    /// <summary>Letters drawn per worker thread at once: a large size's letters are shared out in parts of this many.</summary>
    private const int LettersPerPart = 96;

    /// <summary>
    /// The images of the letters, drawn by raylib a part at a time on several workers and put together in one
    /// array of raylib's own memory, as if drawn in one go (each letter is drawn by itself); null when raylib
    /// cannot read the font.
    /// </summary>
    private static GlyphInfo* Letters(byte[] data, int size, int[] cps)
    {
        int parts = (cps.Length + LettersPerPart - 1) / LettersPerPart;
        var drawn = new nint[parts];
        Parallel.For(0, parts, PaintingCores.Loop(), part =>
        {
            int first = part * LettersPerPart, count = Math.Min(LettersPerPart, cps.Length - first);
            fixed (byte* bytes = data)
            fixed (int* codePoints = &cps[first])
                drawn[part] = (nint)Raylib.LoadFontData(bytes, data.Length, size, codePoints, count, FontType.Default);
        });
        if (drawn.Contains(0))
        {
            for (int part = 0; part < parts; part++)
                if (drawn[part] != 0) Raylib.UnloadFontData((GlyphInfo*)drawn[part], Math.Min(LettersPerPart, cps.Length - part * LettersPerPart));
            return null;
        }
        var all = (GlyphInfo*)Raylib.MemAlloc((uint)(cps.Length * sizeof(GlyphInfo)));
        for (int part = 0; part < parts; part++)
        {
            int first = part * LettersPerPart, count = Math.Min(LettersPerPart, cps.Length - first);
            Buffer.MemoryCopy((void*)drawn[part], all + first, (long)count * sizeof(GlyphInfo), (long)count * sizeof(GlyphInfo));
            // The images now belong to the whole array; only the part's own array goes.
            Raylib.MemFree((void*)drawn[part]);
        }
        return all;
    }

    /// <summary>Makes the texture of a size made by <see cref="Make"/> and keeps the font; on the drawing thread.</summary>
    public Font Add(MadeFont made)
    {
        var key = (made.File, made.Size);
        if (_fonts.TryGetValue(key, out var known))
        {
            Free(made);
            return known.Font;
        }
        // raylib's own fallback for a file it cannot read: its built-in font.
        if (made.Font.Glyphs == null)
        {
            _fonts[key] = (Raylib.GetFontDefault(), _period);
            return Raylib.GetFontDefault();
        }
        return Keep(made, UsedRows(made));
    }

    /// <summary>
    /// A texture of the rows of the atlas the letters use, as the sizes filled strip by strip get: the rest of
    /// the atlas (up to its next power of two of height) is never drawn from, and all sizes are drawn the same way.
    /// </summary>
    private static Texture2D UsedRows(MadeFont made)
    {
        var atlas = made.Atlas;
        var texture = ArtTextures.Empty(atlas.Width, made.RowsUsed, atlas.Format);
        Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, atlas.Width, made.RowsUsed), atlas.Data);
        return texture;
    }

    /// <summary>Keeps a size with its finished texture; its image is let go (on a worker, where freeing its memory holds no frame up).</summary>
    private Font Keep(MadeFont made, Texture2D texture, bool freeOnWorker = false)
    {
        var font = made.Font;
        font.Texture = texture;
        if (freeOnWorker) FreeLater(made.Atlas);
        else Raylib.UnloadImage(made.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[(made.File, made.Size)] = (font, _period);
        return font;
    }

    // A method of its own, so that the closure is made only when an image is let go.
    private static void FreeLater(Image atlas) => _ = Task.Run(() => Raylib.UnloadImage(atlas));

    private static void Free(MadeFont made)
    {
        if (made.Font.Glyphs == null) return;
        Raylib.UnloadImage(made.Atlas);
        Raylib.UnloadFont(made.Font);
    }

    /// <summary>A new scene is shown or the window changed size: frees the sizes drawn neither since the change before nor after it.</summary>
    public void SceneChanged()
    {
        foreach (var (key, entry) in _fonts.Where(f => f.Value.Period < _period).ToList())
        {
            Raylib.UnloadFont(entry.Font);
            _fonts.Remove(key);
        }
        _period++;
    }

    public void Dispose()
    {
        Task.WaitAll(_makers.Select(t => t.ContinueWith(_ => { }, TaskScheduler.Default)).ToArray());
        while (_made.TryDequeue(out var made)) Free(made);
        foreach (var made in _waiting.Values) Free(made);
        _waiting.Clear();
        foreach (var t in _partial.Values) Raylib.UnloadTexture(t);
        _partial.Clear();
        foreach (var f in _fonts.Values) Raylib.UnloadFont(f.Font);
        _fonts.Clear();
    }
}
