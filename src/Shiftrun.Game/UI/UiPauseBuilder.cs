/*
 * Lays out the pause popup and gives its buttons and labels to UiPause, which holds the behaviour.
 * PopupBuilder supplies the component and the panel, and the controls go under the panel's
 * content.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The pause popup: a white card with a title, the green Resume button and two switches.</summary>
public static class UiPauseBuilder
{
    public static UiPause Build(Transform parent)
    {
        var pause = PopupBuilder.Build<UiPause>(parent, "UiPause", new Vector2(820f, 900f), out var panel);
        UiKit.Header(panel, UiPause.Title);
        var content = panel.Content.Transform;

        var resume = UiKit.Button(content, "BtnResume", UiPause.ResumeLabel, ButtonStyle.Primary, size: new Vector2(560f, 170f));
        resume.Root.Place(new Vector2(0.5f, 0f), new Vector2(560f, 170f), new Vector2(0, 70f));
        resume.Button.Object.Tag = "MainButton";

        // The starting text is provisional: UiPause.Refresh rewrites it from the player's settings
        // on each Open, if player data exists.
        var sound = UiKit.Button(content, "BtnSound", "Sound: On", ButtonStyle.Secondary, size: new Vector2(560f, 140f));
        sound.Root.Place(new Vector2(0.5f, 0f), new Vector2(560f, 140f), new Vector2(0, 430f));
        var music = UiKit.Button(content, "BtnMusic", "Music: On", ButtonStyle.Secondary, size: new Vector2(560f, 140f));
        // Music sits below Sound though built after it: 270 against 430 leaves 20 between buttons
        // 140 high.
        music.Root.Place(new Vector2(0.5f, 0f), new Vector2(560f, 140f), new Vector2(0, 270f));

        // UiPause.OnCreate skips null buttons silently, so a missed assignment gives a dead button
        // and no error.
        pause.btnResume = resume.Button;
        pause.btnSound = sound.Button;
        pause.btnMusic = music.Button;
        pause.txtSound = sound.Label;
        pause.txtMusic = music.Label;
        return pause;
    }
}
