using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Tamko.Desktop.Speech;

/// <summary>
/// The few calls of the espeak-ng speech library (its C interface, speak_lib.h) the game makes, bound at run time
/// to the system's copy: the game ships none and runs without it. The library keeps its state in globals, so
/// every call goes through one lock; it synthesizes on the calling thread (synchronous output) into a callback.
/// </summary>
internal sealed unsafe class EspeakLibrary
{
    /// <summary>The library's file name on this system.</summary>
    public static string FileName => EspeakPlaces.FileName(OperatingSystem.IsWindows());

    private const int AudioOutputSynchronous = 2;
    private const int InitializeDontExit = 0x8000;
    private const int CharsUtf8 = 1;
    private const int PositionCharacter = 1;
    private const int ParameterRate = 1;
    private const int ParameterPitch = 3;

    private static readonly object s_lock = new();
    private static List<short>? s_collecting;

    // The library is started once per process, whoever asks first.
    private static EspeakLibrary? s_started;

    private readonly delegate* unmanaged[Cdecl]<int, int, byte*, int, int> _initialize;
    private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<short*, int, void*, int>, void> _setSynthCallback;
    private readonly delegate* unmanaged[Cdecl]<byte*, int> _setVoiceByName;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int> _setParameter;
    private readonly delegate* unmanaged[Cdecl]<void*, nuint, uint, int, uint, uint, uint*, void*, int> _synth;
    private readonly delegate* unmanaged[Cdecl]<int> _synchronize;
    private readonly delegate* unmanaged[Cdecl]<byte**, byte*> _info;

    private EspeakLibrary(IntPtr handle)
    {
        _initialize = (delegate* unmanaged[Cdecl]<int, int, byte*, int, int>)NativeLibrary.GetExport(handle, "espeak_Initialize");
        _setSynthCallback = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<short*, int, void*, int>, void>)NativeLibrary.GetExport(handle, "espeak_SetSynthCallback");
        _setVoiceByName = (delegate* unmanaged[Cdecl]<byte*, int>)NativeLibrary.GetExport(handle, "espeak_SetVoiceByName");
        _setParameter = (delegate* unmanaged[Cdecl]<int, int, int, int>)NativeLibrary.GetExport(handle, "espeak_SetParameter");
        _synth = (delegate* unmanaged[Cdecl]<void*, nuint, uint, int, uint, uint, uint*, void*, int>)NativeLibrary.GetExport(handle, "espeak_Synth");
        _synchronize = (delegate* unmanaged[Cdecl]<int>)NativeLibrary.GetExport(handle, "espeak_Synchronize");
        _info = (delegate* unmanaged[Cdecl]<byte**, byte*>)NativeLibrary.GetExport(handle, "espeak_Info");
    }

    /// <summary>The library's version, as it reports it.</summary>
    public string Version { get; private set; } = "";

    /// <summary>Samples per second of what it speaks.</summary>
    public int SampleRate { get; private set; }

    /// <summary>
    /// Loads and starts the library (the first of its usual places that has it, unless told a file); null, with the
    /// reason, where it is missing or will not start.
    /// </summary>
    public static EspeakLibrary? Open(out string? problem, string? fileName = null)
    {
        lock (s_lock)
        {
            if (s_started != null && fileName == null)
            {
                problem = null;
                return s_started;
            }
        }
        bool windows = OperatingSystem.IsWindows();
        var candidates = fileName != null ? [fileName] : EspeakPlaces.Candidates(windows, Environment.GetEnvironmentVariable);
        string? file = null;
        IntPtr handle = IntPtr.Zero;
        foreach (var candidate in candidates)
        {
            if (!NativeLibrary.TryLoad(candidate, typeof(EspeakLibrary).Assembly, null, out handle)) continue;
            file = candidate;
            break;
        }
        if (file == null)
        {
            problem = $"{string.Join(" or ", candidates)} was not found ({EspeakPlaces.LibraryHint(windows)})";
            return null;
        }
        EspeakLibrary library;
        try
        {
            library = new EspeakLibrary(handle);
        }
        catch (EntryPointNotFoundException e)
        {
            problem = $"{file} lacks a call the game makes: {e.Message}";
            return null;
        }
        lock (s_lock)
        {
            // Without "don't exit" the library ends the whole process when it finds no voice data.
            int rate = library._initialize(AudioOutputSynchronous, 0, null, InitializeDontExit);
            if (rate <= 0)
            {
                problem = $"{file} could not start (no espeak-ng-data? {EspeakPlaces.VoicesHint(windows)})";
                return null;
            }
            library.SampleRate = rate;
            library._setSynthCallback(&Collect);
            library.Version = Marshal.PtrToStringUTF8((IntPtr)library._info(null)) ?? "";
            if (fileName == null) s_started = library;
        }
        problem = null;
        return library;
    }

    /// <summary>Whether the library has a voice of this name ("en", "cmn-Latn-pinyin"...); it stays chosen.</summary>
    public bool SetVoice(string name)
    {
        lock (s_lock)
        {
            var bytes = Utf8(name);
            fixed (byte* p = bytes)
                return _setVoiceByName(p) == 0;
        }
    }

    /// <summary>
    /// Speaks a text with the first of the voices the library has, at a speed (words a minute) and a pitch (0 to
    /// 100, 50 normal); null when it has none of them.
    /// </summary>
    public short[]? Speak(IEnumerable<string> voices, string text, int wordsPerMinute, int pitch)
    {
        lock (s_lock)
        {
            if (!voices.Any(SetVoice)) return null;
            _setParameter(ParameterRate, wordsPerMinute, 0);
            _setParameter(ParameterPitch, pitch, 0);
            var bytes = Utf8(text);
            s_collecting = new List<short>();
            try
            {
                int error;
                fixed (byte* p = bytes)
                    error = _synth(p, (nuint)bytes.Length, 0, PositionCharacter, 0, CharsUtf8, null, null);
                if (error != 0) throw new InvalidOperationException($"espeak-ng refused the text (error {error})");
                _synchronize();
                return s_collecting.ToArray();
            }
            finally
            {
                s_collecting = null;
            }
        }
    }

    /// <summary>The text as a zero-terminated UTF-8 string, as the library reads it.</summary>
    private static byte[] Utf8(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    /// <summary>The library hands its sound over in pieces while it speaks; 0 asks it to go on.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Collect(short* samples, int count, void* events)
    {
        if (samples == null || count <= 0) return 0;
        var into = s_collecting;
        if (into == null) return 0;
        for (int i = 0; i < count; i++) into.Add(samples[i]);
        return 0;
    }
}
