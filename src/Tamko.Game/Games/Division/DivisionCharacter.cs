using System.Numerics;
using Tamko.Game.Games.Multiplication;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Games.Division;

/// <summary>
/// Sharing: a loose pile of items and a row of different characters, each with a small picture of the item
/// and a question mark. "12 / 3 = ?": how many does each of the three get?
/// </summary>
public sealed class DivisionCharacter : EqualGroupsController
{
    protected override bool Shares => true;

    /// <summary>The character templates to choose from.</summary>
    public List<SceneObject> characters = new();

    /// <summary>The number of characters (the divisor) is drawn from characterMin to characterMax − 1.</summary>
    public int characterMin;
    public int characterMax;

    /// <summary>The characters not yet shown in this question.</summary>
    public List<SceneObject> myCharacters = new();

    /// <summary>The characters are made inside it.</summary>
    public SceneObject? characterPanel;

    /// <summary>The pile of items is made inside it.</summary>
    public SceneObject? itemPanel;

    /// <summary>An invisible spacer that loosens a small pile.</summary>
    public SceneObject? emptyObject;

    /// <summary>The question mark beside each character.</summary>
    public SceneObject? questionMarkText;

    /// <summary>Piles larger than this get no spacers.</summary>
    public const int LoosePileMax = 10;

    /// <summary>The small item a character shows: its size in layout units, place and scale inside the character.</summary>
    public static readonly Vector2 SmallItemSize = new(150, 150);
    public static readonly Vector3 SmallItemPosition = new(70, 0, 0);
    public const float SmallItemScale = 0.2f;
    public static readonly Vector3 QuestionMarkPosition = new(140, 0, 0);
    public const float SpacerScale = 0.4f;

    public DivisionCharacter() : base(1, 5) { }

    public override IEnumerable<SceneProblem> Validate()
    {
        foreach (var problem in base.Validate()) yield return problem;
        if (characterMax <= characterMin)
            yield return new SceneProblem("characterMax", $"needs to be above characterMin so that a number of characters can be drawn, has characterMin {characterMin} and characterMax {characterMax}");
        if (characterMin < 1)
            yield return new SceneProblem("characterMin", $"needs at least one character to share among, has {characterMin}");
        if (characters.Count < characterMax - 1 || characters.Any(c => c == null))
            yield return new SceneProblem("characters", $"needs at least characterMax − 1 = {characterMax - 1} templates (each character shown is used up), has {characters.Count(c => c != null)}");
        if (items.Count < 2)
            yield return new SceneProblem("items", $"needs at least 2 item pictures (the last is never used), has {items.Count}");
        if (range2 <= range1 + 1)
            yield return new SceneProblem("range2", $"needs to be above range1 + 1 so that a share can be drawn, has range1 {range1} and range2 {range2}");
        if (characterPanel == null) yield return new SceneProblem("characterPanel", "needs the object the characters are made in");
        if (itemPanel == null) yield return new SceneProblem("itemPanel", "needs the object the pile is made in");
        if (emptyObject == null) yield return new SceneProblem("emptyObject", "needs the spacer template");
        if (questionMarkText?.GetInChildren<Label>(includeInactive: true) == null)
            yield return new SceneProblem("questionMarkText", "needs a template with a text label for the question mark");
    }

    protected override void OnStarted()
    {
        myCharacters = new List<SceneObject>(characters);
        CopySettings();
        qnumber2 = Random.Range(characterMin, characterMax);
        int share = Random.Range(range1 + 1, range2);
        qnumber1 = qnumber2 * share;
        if (formula != null) formula.Text = $"{Number(qnumber1)} / {Number(qnumber2)} = ?";
        DrawOffsets();
        result = qnumber2 == 0 ? 0 : qnumber1 / qnumber2;
        ShowCandidates(result, 2);
        PlaceAnswers();

        if (items.Count == 0) return;
        var item = items[Random.Range(0, items.Count - 1)];
        if (itemPanel != null)
            for (int i = 0; i < qnumber1; i++)
            {
                CreateFrom(item, itemPanel).LocalScale = Vector3.One;
                bool loosen = Random.Range(0, 2) == 1;
                if (loosen && qnumber1 <= LoosePileMax && emptyObject != null)
                    CreateFrom(emptyObject, itemPanel).LocalScale = new Vector3(SpacerScale, SpacerScale, 1);
            }
        if (characterPanel == null) return;
        for (int c = 0; c < qnumber2 && myCharacters.Count > 0; c++)
        {
            int k = Random.Range(0, myCharacters.Count - 1);
            var character = CreateFrom(myCharacters[k], characterPanel);
            character.LocalScale = Vector3.One;
            myCharacters.RemoveAt(k);

            var small = CreateFrom(item, character);
            small.Rect ??= new UiRect(SmallItemSize.X, SmallItemSize.Y);
            small.Rect.Size = SmallItemSize;
            small.LocalPosition = SmallItemPosition;
            small.LocalScale = new Vector3(SmallItemScale, SmallItemScale, 1);
            if (questionMarkText == null) continue;
            var mark = CreateFrom(questionMarkText, character);
            var label = mark.GetInChildren<Label>(includeInactive: true);
            if (label != null) label.Text = "?";
            mark.LocalPosition = QuestionMarkPosition;
            mark.LocalScale = Vector3.One;
        }
    }
}
