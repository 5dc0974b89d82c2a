using Tamko.Game.Games.Fractions;
using Tamko.Game.Tests.Scenes;
using Tamko.Platform.Core;
using Tamko.Platform.Headless;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Tests.Games.Fractions;

/// <summary>
/// Answers every fraction question as a child would: counts the coloured pieces and all the pieces of each
/// picture shown (a cup shows tenths), or reads the written fractions, adds or takes them apart by the sign
/// between them, and taps the written answer, or the pie, that shows the result.
/// </summary>
internal sealed class FractionsSolver : QuestionSolver<FractionLevel>
{
    protected override double Settle => 0.5;

    protected override int Questions(FractionLevel level) => level.Questions;

    protected override void Answer(HeadlessRunner runner, FractionLevel fractions, SceneObject question)
    {
        var (top, bottom) = Shown(question, fractions.Picture);
        SeenAnswers.TapThe(runner, a => AnswerShows(a) == (top, bottom), $"{top}/{bottom}");
    }

    /// <summary>The fraction the question shows: one picture or written fraction, or the sum or difference of two.</summary>
    private static (int Top, int Bottom) Shown(SceneObject question, FractionPicture picture)
    {
        var seen = question.SelfAndDescendants().Where(o => o.ActiveInHierarchy).ToList();
        var written = seen.Where(o => o.Name is "First Written" or "Second Written")
            .Select(w => (SeenAnswers.Number(w, "Numerator")!.Value, SeenAnswers.Number(w, "Denominator")!.Value));
        var drawn = seen.Where(o => o.Name is "Picture" or "First Fraction" or "Second Fraction")
            .Select(p => picture == FractionPicture.Cup ? (Pieces(p).Coloured, 10) : Pieces(p));
        var parts = written.Concat(drawn).ToList();
        if (parts.Count == 1) return parts[0];
        bool plus = seen.Any(o => o.Name == "Upright");
        return (plus ? parts[0].Item1 + parts[1].Item1 : parts[0].Item1 - parts[1].Item1, parts[0].Item2);
    }

    /// <summary>The coloured pieces and all the pieces of a drawn fraction.</summary>
    private static (int Coloured, int All) Pieces(SceneObject picture)
    {
        var pieces = picture.Children.Where(c => c.ActiveSelf && c.Get<Image>() != null).ToList();
        return (pieces.Count(c => c.Get<Image>()!.Color != Color.White), pieces.Count);
    }

    /// <summary>The fraction an answer shows: a pie's pieces, or its number over its denominator.</summary>
    private static (int, int) AnswerShows(SceneObject answer)
        => answer.Name.StartsWith("Pie", StringComparison.Ordinal)
            ? Pieces(answer)
            : (SeenAnswers.Number(answer, "Numerator") ?? -1, SeenAnswers.Number(answer, "Number") ?? -1);
}
