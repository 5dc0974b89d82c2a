using System.Text;

namespace Tamko.Desktop.Automation;

/// <summary>
/// Reads a script line by line as a text reader does (a line ends at "\n", "\r" or "\r\n"), but keeps at most
/// <see cref="MaxLineLength"/> characters of a line: a longer one is read to its end and dropped, so a runaway
/// line costs the game no more memory than the longest command.
/// </summary>
public sealed class ScriptReader
{
    /// <summary>The longest line taken, in characters (1 MiB of a command's plain text).</summary>
    public const int MaxLineLength = 1 << 20;

    private readonly TextReader _input;
    private readonly char[] _buffer = new char[16 * 1024];
    private readonly StringBuilder _line = new();
    private int _next, _end;
    private bool _afterReturn;

    public ScriptReader(TextReader input) => _input = input;

    /// <summary>The next line, or null at the end of the input.</summary>
    public ScriptLine? Next()
    {
        _line.Clear();
        bool tooLong = false, any = false;
        while (true)
        {
            if (_next == _end)
            {
                _next = 0;
                _end = _input.Read(_buffer, 0, _buffer.Length);
                if (_end <= 0)
                {
                    _end = 0;
                    return any ? Ended(tooLong) : null;
                }
            }
            if (_afterReturn)
            {
                _afterReturn = false;
                if (_buffer[_next] == '\n')
                {
                    _next++;
                    continue;
                }
            }
            any = true;
            int found = _buffer.AsSpan(_next, _end - _next).IndexOfAny('\n', '\r');
            int stop = found < 0 ? -1 : _next + found;
            int length = (stop < 0 ? _end : stop) - _next;
            if (!tooLong && _line.Length + length <= MaxLineLength) _line.Append(_buffer, _next, length);
            else
            {
                tooLong = true;
                _line.Clear();
            }
            if (stop < 0)
            {
                _next = _end;
                continue;
            }
            _afterReturn = _buffer[stop] == '\r';
            _next = stop + 1;
            return Ended(tooLong);
        }
    }

    private ScriptLine Ended(bool tooLong) => new(tooLong ? null : _line.ToString());
}
