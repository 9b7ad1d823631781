/*
 * Builds the pause popup under a given parent, stacks its two switch rows and Resume button on the
 * card, then hands the controls to the returned UiPause, which holds the behaviour.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The pause popup: a white card with a title, the sound and music switches and the green Resume button.</summary>
public static class UiPauseBuilder
{
    public const float Width = 820f;
    static readonly Vector2 ResumeSize = new(560f, UiKit.ButtonHeight);

    public static UiPause Build(Transform parent)
    {
        var pause = PopupBuilder.Build<UiPause>(parent, "UiPause", new Vector2(Width, 700f), out var panel);
        UiKit.Header(panel, UiPause.Title);
        var stack = UiKit.Stack(panel);
        var content = panel.Content.Transform;

        // The row is 820 - 140 = 680 wide. Its caption is a starting text that UiPause.Refresh
        // rewrites from the saved setting on Open.
        var sound = UiSwitch.Row(content, "Sound", "Sound: On", Width - 140f);
        stack.Add(sound.Row);
        var music = UiSwitch.Row(content, "Music", "Music: On", Width - 140f);
        stack.Add(music.Row, extraBelow: 20f);

        var resume = UiKit.Button(content, "BtnResume", UiPause.ResumeLabel, ButtonStyle.Primary, size: ResumeSize);
        stack.Add(resume.Root);
        resume.Button.Object.Tag = "MainButton";
        // Comes after the last Add so the layout takes in both rows and the button.
        stack.Relayout();

        // UiPause skips a null button or caption silently, so a missed assignment here leaves a
        // dead control, not an error.
        pause.btnResume = resume.Button;
        pause.btnSound = sound.Button;
        pause.btnMusic = music.Button;
        pause.txtSound = sound.Caption;
        pause.txtMusic = music.Caption;
        pause.txtSoundState = sound.State;
        pause.txtMusicState = music.State;
        return pause;
    }
}
