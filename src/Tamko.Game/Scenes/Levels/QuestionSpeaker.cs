using Tamko.Game.Localization;
using Tamko.Platform.Audio;
using Tamko.Platform.Core;

namespace Tamko.Game.Scenes.Levels;

/// <summary>
/// Reads a level aloud for children who cannot read yet: the level's prompt once when the level starts, and the
/// question on screen whenever the speaker button is pressed (the prompt, where there is no question). The button
/// shows only while the game has a voice and the screen something to say; the speech plays through the level's
/// voice source at the sound-effect volume.
/// </summary>
public sealed class QuestionSpeaker : Behaviour
{
    /// <summary>Where the questions and the prompt are looked for (the level's canvas).</summary>
    public SceneObject? screen;

    /// <summary>The speaker button.</summary>
    public SceneObject? button;

    /// <summary>The source the speech plays on.</summary>
    public AudioSource? voice;

    /// <summary>The prompt has been read.</summary>
    public bool promptSaid;

    private SpeechRequest? _speaking;

    protected override void OnStarted() => ShowButton();

    protected override void OnFrame()
    {
        ShowButton();
        if (!promptSaid && World.Speech.Available && Prompt() is { } prompt)
        {
            promptSaid = true;
            Say(prompt);
        }
        if (_speaking is not { IsDone: true } done) return;
        _speaking = null;
        if (done.Clip == null)
        {
            Log($"speech failed for \"{done.Text}\": {done.Failure}");
            return;
        }
        if (voice == null) return;
        voice.Clip = done.Clip;
        voice.Volume = Prefs.GetFloat("VolumeFX", 1f);
        voice.Play();
    }

    /// <summary>The speaker button's press: reads the question on screen, or the prompt where there is none.</summary>
    public void SayQuestion()
    {
        if (Question()?.WhatToSay() is { Length: > 0 } question) Say(question);
        else if (Prompt() is { } prompt) Say(prompt);
    }

    private void Say(string text)
    {
        var language = SpokenWords.CurrentLanguage;
        _speaking = World.Speech.Say(SpokenWords.ForVoice(text, language), language) ?? _speaking;
    }

    private void ShowButton()
    {
        if (button == null) return;
        bool shown = World.Speech.Available && (Question() != null || Prompt() != null);
        if (button.ActiveSelf != shown) button.SetActive(shown);
    }

    private ISpokenQuestion? Question() => screen?.GetInChildren<ISpokenQuestion>();

    private string? Prompt() => screen?.GetInChildren<SpokenPrompt>()?.Text;
}
