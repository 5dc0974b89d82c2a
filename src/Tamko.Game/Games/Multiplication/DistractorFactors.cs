namespace Tamko.Game.Games.Multiplication;

/// <summary>
/// The factors the wrong written answers are made of: 1 to 7 without the two numbers of the question, so no
/// wrong answer repeats the right one's factor where it stands.
/// </summary>
public static class DistractorFactors
{
    /// <summary>
    /// 1 to 7 with the first <paramref name="first"/> and then the first <paramref name="second"/> taken out, in
    /// ascending order: a number outside 1 to 7 takes nothing out, and equal numbers take out only one.
    /// </summary>
    public static List<int> Build(int first, int second)
    {
        var list = Enumerable.Range(1, 7).ToList();
        list.Remove(first);
        list.Remove(second);
        return list;
    }
}
