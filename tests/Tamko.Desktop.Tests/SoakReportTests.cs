/*
 * Builds a report from two made-up soak passes and checks that it names exactly the one budget
 * they miss, or none.
 */
using Tamko.Desktop.Bench;

namespace Tamko.Desktop.Tests;

public sealed class SoakReportTests
{
    /// <summary>
    /// Sizes come in megabytes and are shifted to bytes (280 becomes 293,601,280); the other
    /// figures stay fixed, so rows differ only in peak, end and threads.
    /// </summary>
    private static SoakPass Pass(long peakMb, long endMb, int threads) => new(141, 100, peakMb << 20, endMb << 20, threads, 20 << 20, 30 << 20, []);

    [Theory]
    [InlineData(280, 250, 40, 290, 260, 41, null)]
    // A second pass a tenth above the first has not levelled off, whatever its peak.
    [InlineData(280, 230, 40, 285, 255, 40, "levels off")]
    [InlineData(310, 250, 40, 290, 250, 40, "300 MB")]
    [InlineData(280, 250, 40, 290, 250, 46, "45 threads")]
    public void The_soak_keeps_its_budgets_or_the_missed_one_is_named(long peak1, long end1, int threads1, long peak2, long end2, int threads2, string? missed)
    {
        var report = new SoakReport(Pass(peak1, end1, threads1), Pass(peak2, end2, threads2));

        var notMet = report.Budgets.Where(b => !b.Met).Select(b => b.Budget).ToList();
        if (missed == null) Assert.Empty(notMet);
        else Assert.Contains(missed, Assert.Single(notMet));
    }
}
