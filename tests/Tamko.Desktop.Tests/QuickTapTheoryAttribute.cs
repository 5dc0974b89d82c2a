namespace Tamko.Desktop.Tests;

/// <summary>A table of cases that each type or click into a real window with xdotool; skipped as <see cref="QuickTapFactAttribute"/> is.</summary>
public sealed class QuickTapTheoryAttribute : TheoryAttribute
{
    public QuickTapTheoryAttribute()
    {
        if (new QuickTapFactAttribute().Skip is { } reason) Skip = reason;
    }
}
