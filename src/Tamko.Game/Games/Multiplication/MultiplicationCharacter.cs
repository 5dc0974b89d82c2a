using System.Numerics;
using Tamko.Platform.Core;
using Tamko.Platform.Rendering;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Multiplication;

/// <summary>
/// A row of different characters, each holding the same number of items: "3 x 4 = ?" is three characters
/// with four items each. The answers are the product and its neighbours, or, in formula mode, written
/// multiplications of which only one describes the picture.
/// </summary>
public sealed class MultiplicationCharacter : EqualGroupsController
{
    /// <summary>Formula mode: the answers are written multiplications.</summary>
    public bool answerMultiplication;

    /// <summary>The characters to choose from.</summary>
    public List<Sprite> characters = new();

    /// <summary>The number of characters is drawn from characterMin to characterMax − 1.</summary>
    public int characterMin;
    public int characterMax;

    /// <summary>The characters not yet shown in this question.</summary>
    public List<Sprite> myCharacters = new();

    /// <summary>The first character; copies of it, made under its parent, show the others.</summary>
    public SceneObject? characterPanel;

    /// <summary>Holds a character's items; lies inside the character panel, so every copy carries its own.</summary>
    public SceneObject? itemPanel;

    public MultiplicationCharacter() : base(1, 5) { }

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in base.Validate()) yield return problem;
        if (characterMax <= characterMin)
            yield return new SceneProblem("characterMax", $"needs to be above characterMin so that a number of characters can be drawn, has characterMin {characterMin} and characterMax {characterMax}");
        if (characterMin < 1)
            yield return new SceneProblem("characterMin", $"needs at least one character, has {characterMin}");
        if (characters.Count < characterMax - 1 || characters.Any(c => c == null))
            yield return new SceneProblem("characters", $"needs at least characterMax − 1 = {characterMax - 1} pictures (each character shown is used up), has {characters.Count(c => c != null)}");
        if (items.Count < 2)
            yield return new SceneProblem("items", $"needs at least 2 item pictures (the last is never used), has {items.Count}");
        if (range2 <= range1)
            yield return new SceneProblem("range2", $"needs to be above range1, has range1 {range1} and range2 {range2}");
        if (characterPanel?.Get<Image>() == null)
            yield return new SceneProblem("characterPanel", "needs an object with an image to show the first character");
        else if (characterPanel.Parent == null)
            yield return new SceneProblem("characterPanel", "needs a parent to make the other characters under");
        if (itemPanel == null)
            yield return new SceneProblem("itemPanel", "needs the object that holds a character's items");
    }

    protected override void OnStarted()
    {
        myCharacters = new List<Sprite>(characters);
        CopySettings();
        qnumber1 = Random.Range(characterMin, characterMax);
        qnumber2 = Random.Range(range1, range2);
        result = qnumber1 * qnumber2;
        if (formula != null) formula.Text = $"{Number(qnumber1)} x {Number(qnumber2)} = ?";
        DrawOffsets();
        if (answerMultiplication)
        {
            formula?.Owner.SetActive(false);
            var l = DistractorFactors.Build(qnumber1, qnumber2);
            ShowAnswers(
            [
                Product(qnumber2, l[0], qnumber2 * l[0]),
                Product(l[1], qnumber1, qnumber1 * l[1]),
                Product(qnumber1, qnumber2, result),
                Product(l[2], qnumber1, qnumber1 * l[2]),
                Product(qnumber2, l[3], qnumber2 * l[3]),
            ]);
        }
        else ShowCandidates(result, 1);
        PlaceAnswers();

        if (items.Count == 0) return;
        var item = items[Random.Range(0, items.Count - 1)];
        if (!answerMultiplication)
        {
            var small = formula?.Owner.GetInChildren<Image>(includeInactive: true);
            if (small != null) small.Sprite = PictureOf(item);
        }
        if (characterPanel == null) return;
        SetCharacter(characterPanel, TakeCharacter());
        if (itemPanel != null)
            for (int i = 0; i < qnumber2; i++) CreateFrom(item, itemPanel).LocalScale = Vector3.One;
        for (int c = 1; c < qnumber1; c++)
        {
            var copy = CreateFrom(characterPanel, characterPanel.Parent);
            copy.LocalScale = Vector3.One;
            SetCharacter(copy, TakeCharacter());
        }
    }

    /// <summary>A character not yet shown; the last one left is picked only when it is the only one.</summary>
    private Sprite? TakeCharacter()
    {
        if (myCharacters.Count == 0) return null;
        int k = Random.Range(0, myCharacters.Count - 1);
        var picked = myCharacters[k];
        myCharacters.RemoveAt(k);
        return picked;
    }

    private static void SetCharacter(SceneObject panel, Sprite? character)
    {
        var image = panel.Get<Image>();
        if (image != null && character != null) image.Sprite = character;
    }

    private static string Product(int a, int b, int product) => $"{Number(a)}x{Number(b)}={Number(product)}";
}
