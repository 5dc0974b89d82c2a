/*
 * Judges two soak passes against fixed budgets and writes the outcome as Markdown. The constructor
 * does all the judging, turning the two passes into a list of budget text, verdict and figures.
 * The overall verdict and the written table both read that list, so they cannot disagree. Writing
 * only formats what is already held and can be repeated with the same result.
 */
using System.Globalization;

namespace Tamko.Desktop.Bench;

/// <summary>The soak's two passes as Markdown, with where the memory is at the end and its budgets checked.</summary>
public sealed class SoakReport
{
    /// <summary>
    /// In bytes: 300 shifted left by 20 is 314,572,800, which the megabyte formatting prints as
    /// 300.
    /// </summary>
    public const long TourPeakBytesBudget = 300L << 20;
    /// <summary>
    /// A factor on the first pass's resident bytes at its end: after 200 MB, the second may end
    /// with up to 210 MB.
    /// </summary>
    public const double SecondPassBudget = 1.05;
    public const int ThreadsBudget = 45;

    private readonly SoakPass _first;
    private readonly SoakPass _second;

    public SoakReport(SoakPass first, SoakPass second)
    {
        _first = first;
        _second = second;
        // Verdicts compare the unrounded values, while the figures are rounded for reading. The
        // divisor is at least 1, so a first pass with 0 resident bytes prints a finite ratio
        // instead of NaN or infinity.
        Budgets =
        [
            ($"a tour of every scene peaks at most {Mb(TourPeakBytesBudget)} MB", first.PeakBytes <= TourPeakBytesBudget && second.PeakBytes <= TourPeakBytesBudget,
                $"{Mb(first.PeakBytes)} MB the first time round, {Mb(second.PeakBytes)} MB the second"),
            // What a pass leaves is what is resident at its end; its peak is a scene's opening, painting its pictures.
            ($"a second tour ends at most {F((SecondPassBudget - 1) * 100, "0")} % above the first (memory levels off)", second.ResidentBytes <= first.ResidentBytes * SecondPassBudget,
                $"{F(second.ResidentBytes / (double)Math.Max(1, first.ResidentBytes), "0.000")}x ({Mb(second.ResidentBytes)} MB resident at its end against {Mb(first.ResidentBytes)} MB; peaks {Mb(second.PeakBytes)} against {Mb(first.PeakBytes)} MB)"),
            ($"at most {ThreadsBudget} threads", Math.Max(first.MostThreads, second.MostThreads) <= ThreadsBudget,
                $"at most {Math.Max(first.MostThreads, second.MostThreads)} threads"),
        ];
    }

    public IReadOnlyList<(string Budget, bool Met, string Figures)> Budgets { get; }

    public bool AllMet => Budgets.All(b => b.Met);

    /// <summary>
    /// The blank lines end each Markdown table before the next text. The scene count in the heading
    /// comes from the first pass, and the table by kind covers the second alone.
    /// </summary>
    public void Write(TextWriter w)
    {
        w.WriteLine($"The soak: every one of the game's {_first.Scenes} scenes visited in turn, {F(SoakRun.VisitSeconds, "0.00")} s each at its own pace, twice over, in a process of its own; "
            + "peak and resident memory from /proc/self/status (VmHWM, reset for each pass; VmRSS at its end), the managed heap after the pass:");
        w.WriteLine();
        w.WriteLine("| pass | scenes | seconds | peak MB | resident MB at the end | most threads | managed objects MB | managed heap committed MB |");
        w.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        Row(w, "first", _first);
        Row(w, "second", _second);
        w.WriteLine();
        w.WriteLine("Resident memory at the end of the second pass by kind (/proc/self/smaps):");
        w.WriteLine();
        w.WriteLine("| kind | MB |");
        w.WriteLine("| --- | ---: |");
        foreach (var (kind, bytes) in _second.Parts) w.WriteLine($"| {kind} | {Mb(bytes)} |");
        w.WriteLine();
        w.WriteLine("| budget | met | figures |");
        w.WriteLine("| --- | --- | --- |");
        foreach (var (budget, met, figures) in Budgets) w.WriteLine($"| {budget} | {(met ? "yes" : "**no**")} | {figures} |");
    }

    private static void Row(TextWriter w, string name, SoakPass p)
        => w.WriteLine($"| {name} | {p.Scenes} | {F(p.Seconds, "0")} | {Mb(p.PeakBytes)} | {Mb(p.ResidentBytes)} | {p.MostThreads} | {Mb(p.HeapBytes)} | {Mb(p.HeapCommittedBytes)} |");

    /// <summary>
    /// Divides by 1024 * 1024, matching the shift in the peak budget, and rounds to whole
    /// megabytes.
    /// </summary>
    private static string Mb(long bytes) => F(bytes / 1048576.0, "0");

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign whatever the machine's locale.
    /// </summary>
    private static string F(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
