using System.Globalization;
using Tamko.Game.Core;
using Tamko.Platform.Core;
using Tamko.Platform.Ui;

namespace Tamko.Game.Gate;

/// <summary>
/// The digit gate: three different numbers are shown as words, and the grown-up presses their three keys on a
/// ten-key pad, in the order they are written. Three presses decide: the three asked keys in their order pass
/// the gate (one in a thousand for three random taps), anything else shakes the panel and asks new numbers. After three wrong tries in a row the gate rests (<see cref="GateRest"/>): the
/// keys are put away and a clock counts the rest down. A passed gate opens its destination scene, or closes its
/// panel so that the controls behind it can be used.
/// </summary>
public sealed class ParentalGate : Behaviour, ISceneCheck
{
    public const int KeyCount = 10;

    /// <summary>The presses one question allows.</summary>
    public const int PressesPerQuestion = 3;

    /// <summary>The text shown for each digit: entry d stands for digit d.</summary>
    public string[] numbers = new string[KeyCount];

    /// <summary>Where the three asked numbers are shown.</summary>
    public SceneObject? text1;
    public SceneObject? text2;
    public SceneObject? text3;

    /// <summary>The three asked digits, pairwise different, from 0 to 8.</summary>
    public int key1;
    public int key2;
    public int key3;

    /// <summary>The digit keys pressed since the question was asked, in the order they were pressed.</summary>
    public int[] pressed = new int[PressesPerQuestion];

    /// <summary>Key presses since the question was asked.</summary>
    public int keyCounter;

    /// <summary>The scene a passed gate opens.</summary>
    public string destinationScene = "";

    /// <summary>Shown while the gate rests: a label among its children counts the rest down.</summary>
    public SceneObject? restClock;

    /// <summary>Put away while the gate rests: the keys.</summary>
    public List<SceneObject> restHidden = new();

    /// <summary>True: a passed gate opens <see cref="destinationScene"/>; false: it closes the gate panel (its parent object).</summary>
    public bool loadDestination = true;

    /// <summary>The scene-data limits the gate relies on, one problem text per broken limit.</summary>
    public IEnumerable<SceneProblem> Validate()
    {
        if (numbers.Length != KeyCount)
            yield return new SceneProblem("numbers", $"needs {KeyCount} texts, one per digit, has {numbers.Length}");
        for (int d = 0; d < numbers.Length; d++)
            if (string.IsNullOrWhiteSpace(numbers[d]))
                yield return new SceneProblem($"numbers[{d}]", $"needs the text shown for digit {d}, is empty");
        if (pressed.Length != PressesPerQuestion)
            yield return new SceneProblem("pressed", $"needs {PressesPerQuestion} entries, one per press a question allows, has {pressed.Length}");
        foreach (var (name, holder) in new[] { ("text1", text1), ("text2", text2), ("text3", text3) })
            if (holder?.GetInChildren<Label>(includeInactive: true) == null)
                yield return new SceneProblem(name, "needs an object with a text label to show an asked number");
        if (loadDestination && string.IsNullOrEmpty(destinationScene))
            yield return new SceneProblem("destinationScene", "needs the scene a passed gate opens, is empty");
        if (restClock != null && restClock.GetInChildren<Label>(includeInactive: true) == null)
            yield return new SceneProblem("restClock", "needs a text label to count the rest down");
        if (!loadDestination && Owner?.Parent == null)
            yield return new SceneProblem("loadDestination", "a gate that closes its panel needs to sit on a child of that panel");
    }

    protected override void OnStarted() => GenerateNumbers();

    /// <summary>Asks three new, different digits from 0 to 8 and forgets the presses so far.</summary>
    public void GenerateNumbers()
    {
        keyCounter = 0;
        Array.Clear(pressed);
        key1 = Random.Range(0, 9);
        do key2 = Random.Range(0, 9);
        while (key2 == key1);
        do key3 = Random.Range(0, 9);
        while (key3 == key1 || key3 == key2);
        Show(text1, key1);
        Show(text2, key2);
        Show(text3, key3);
    }

    public void Button0() => Press(0);
    public void Button1() => Press(1);
    public void Button2() => Press(2);
    public void Button3() => Press(3);
    public void Button4() => Press(4);
    public void Button5() => Press(5);
    public void Button6() => Press(6);
    public void Button7() => Press(7);
    public void Button8() => Press(8);
    public void Button9() => Press(9);

    private void Press(int digit)
    {
        // The question is decided by its first three presses: more of them in the same frame (several fingers at
        // once) must not add keys before the frame step has judged the three.
        if (keyCounter >= PressesPerQuestion || GateRest.Resting(World.Clock.RealTime)) return;
        pressed[keyCounter] = digit;
        keyCounter += 1;
    }

    protected override void OnFrame()
    {
        double now = World.Clock.RealTime;
        if (GateRest.Hold(now, restClock, restHidden)) return;
        bool passed = keyCounter == PressesPerQuestion && pressed[0] == key1 && pressed[1] == key2 && pressed[2] == key3;
        if (passed)
        {
            Log("parental gate passed");
            GateRest.Passed();
            if (loadDestination) World.Scenes.Load(destinationScene);
            else Owner.Parent?.SetActive(false);
        }
        if (keyCounter > 2)
        {
            if (!passed)
            {
                var feedback = Owner.GetInParents<SetBoolParameter>();
                if (feedback != null) feedback.Enabled = true;
                GateRest.Wrong(now);
            }
            GenerateNumbers();
            GateRest.Hold(now, restClock, restHidden);
        }
    }

    private void Show(SceneObject? holder, int digit)
    {
        var label = holder?.GetInChildren<Label>(includeInactive: true);
        if (label != null && digit < numbers.Length) label.Text = numbers[digit];
    }
}
