using BenchmarkDotNet.Attributes;
using Tamko.Game.Family;
using Tamko.Game.Practice;
using Tamko.Game.Scenes;
using Tamko.Platform.Headless;
using Tamko.Platform.Services;

namespace Tamko.Benchmarks;

/// <summary>
/// A child's practice with a long history: 100,000 answers over every section's facts (and sums beyond the
/// sections' ranges, as later levels ask), spread over four months, saved as the game saves it. <c>LoadHistory</c>
/// reads the file; <c>Choose</c> picks an adding practice from the records; <c>Make</c> is what opening a practice
/// does before its scene is built (the history read, the facts picked); <c>OpenPractice</c> loads the practice
/// scene and runs its first frame. The setup prints the file's size and refuses one of 2 MB or more.
/// </summary>
[MemoryDiagnoser]
public class PracticeBenchmarks
{
    public const int Answers = 100_000;
    public const long MaxFileBytes = 2_000_000;

    private static readonly DateTime Now = new(2027, 1, 4, 16, 0, 0);

    private string _dir = "";
    private string _historyPath = "";
    private FactBook _book = null!;
    private HeadlessRunner _runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("tamko-practice-bench-").FullName;
        var prefs = Path.Combine(_dir, "child-1.json");
        _historyPath = PlayHistory.PathFor(prefs);
        var random = new RandomSource(5);
        var facts = Enumerable.Range(0, PracticeSection.Count).SelectMany(PracticeSection.FactsOf)
            .Concat(from a in Enumerable.Range(0, 21) from b in Enumerable.Range(a, 21 - a) select FactKey.Addition(a, b)).Distinct().ToList();
        var history = new PlayHistory();
        for (int i = 0; i < Answers; i++)
        {
            var outcome = random.Range(0, 5) switch { 0 => AnswerOutcome.Wrong, 1 => AnswerOutcome.TimedOut, _ => AnswerOutcome.Right };
            var when = Now.AddDays(-120).AddSeconds(i * 120.0 * 86400 / Answers);
            history.Facts.Note(new AnsweredQuestion(facts[random.Range(0, facts.Count)], outcome, random.Range(1, 20), 18, when));
        }
        if (!history.Save(_historyPath, GameLog.Silent())) throw new InvalidOperationException("the history could not be saved");
        long size = new FileInfo(_historyPath).Length;
        Console.WriteLine($"// practice history of {Answers:N0} answers: {size:N0} bytes on disk, {history.Facts.Records.Count:N0} facts");
        if (size >= MaxFileBytes) throw new InvalidOperationException($"the history of {Answers} answers takes {size} bytes, 2 MB or more");
        _book = PlayHistory.Load(_historyPath, GameLog.Silent(), Now).Facts;
        _runner = HeadlessRunner.Create(GameScenes.CreateCatalog(), seed: 1, preferencesPath: prefs);
        _runner.Load(GameScenes.MainMenu).Frames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark]
    public PlayHistory LoadHistory() => PlayHistory.Load(_historyPath, GameLog.Silent(), Now);

    [Benchmark(Baseline = true)]
    public IReadOnlyList<FactKey> Choose() => PracticePlan.Choose(_book, 1, Now, _runner.World.Random);

    [Benchmark]
    public object Make() => PracticeLevel.Make(_runner.World, 1);

    [Benchmark]
    public void OpenPractice()
    {
        _runner.World.Scenes.LoadNow(PracticeRun.SceneName(1));
        _runner.Frames(1);
    }
}
