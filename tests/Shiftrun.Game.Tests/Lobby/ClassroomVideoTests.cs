/*
 * Checks what happens in the classroom lobby when the player looks at a locked classmate and
 * presses the unlock button. LookingAtALockedClassmate starts a seeded run at level 2, swaps the
 * screen's showAdsReward delegate for FakeVideos and taps a locked card, so a test that uses it
 * begins with the selection made and no video asked for. The test then presses btnUnlock and,
 * where a video was shown, pays it through the kept Reward callback. The last test installs no
 * fake and so goes through the game's own video path.
 */
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Lobby;

public class ClassroomVideoTests
{
    /// <summary>A rewarded-video service that answers <paramref name="result"/> and keeps the reward callback.</summary>
    sealed class FakeVideos(int result)
    {
        public readonly List<(string Placement, bool AutoLog)> Requests = new();
        public Action<int>? Reward;

        /// <summary>
        /// Returns the fixed status at once but never calls onRewarded itself, so the test decides
        /// when, and how often, the reward arrives.
        /// </summary>
        public int Show(Action<int> onRewarded, string placement, bool isAutoLog)
        {
            Requests.Add((placement, isAutoLog));
            Reward = onRewarded;
            return result;
        }
    }

    static (ClassroomRun Run, TypeCharacter Locked) LookingAtALockedClassmate(int result, out FakeVideos videos)
    {
        var c = new ClassroomRun(seed: 5, LevelRun.SavedProgress(level: 2, displayLevel: 2, maxReached: 2));
        c.StartInClassroom();
        videos = new FakeVideos(result);
        c.Screen.showAdsReward = videos.Show;
        // A shown video stays up until the test pays it.
        c.Screen.videoRequest.AdOnScreen = () => true;
        var locked = c.Classmate(unlocked: false);
        c.Tap(c.Card(locked));
        return (c, locked);
    }

    [Theory]
    [InlineData(UiClassmate.NoVideo, PopupDialogCanvas.NoVideo)]
    [InlineData(UiClassmate.NoInternet, PopupDialogCanvas.NoInternet)]
    public void Without_a_video_the_message_popup_says_why_and_the_selection_stays(int result, string message)
    {
        var (c, locked) = LookingAtALockedClassmate(result, out var videos);
        using var _ = c;
        var lesson = c.Game.TypeCharacter;
        // Taken after the card tap, so the +1 asserted at the end counts the sound of the unlock
        // press alone.
        int buttons = c.ButtonSounds;

        c.Tap(c.Screen.btnUnlock!);

        Assert.Equal([(UiClassmate.VideoPlacement, true)], videos.Requests);
        var popup = PopupDialogCanvas.Instance!;
        Assert.True(popup.isShow);
        Assert.Equal(message, popup.text!.Value);
        // A failed request must not change whom the game races as, while the lobby selection,
        // idCharSelected, still points at the locked classmate.
        Assert.Equal(lesson, c.Game.TypeCharacter);
        Assert.Equal((int)locked, c.Screen.idCharSelected);
        Assert.True(c.Screen.GroupUnlock!.ActiveSelf);
        Assert.False(c.IsUnlocked(locked));
        Assert.False(c.Game.IsLevelLoading);
        Assert.Equal(buttons + 1, c.ButtonSounds);
    }

    [Fact]
    public void A_watched_video_races_the_locked_classmate_once_and_leaves_it_locked()
    {
        var (c, locked) = LookingAtALockedClassmate(result: 1, out var videos);
        using var _ = c;

        c.Tap(c.Screen.btnUnlock!);
        Assert.False(c.Game.IsLevelLoading);
        Assert.False(PopupDialogCanvas.Instance!.isShow);
        // While the video is up its button is off, and a second tap asks for nothing.
        Assert.False(c.Screen.btnUnlock!.Interactable);
        // Calls the handler directly, past the disabled button, so the request count proves that
        // the handler itself refuses while a video is up.
        c.Screen.OnClickBtnPlayVideo();
        Assert.Single(videos.Requests);

        videos.Reward!(1);
        // The reward starts a level load that ends some frames later, so the run is stepped until
        // a race exists.
        c.Run.RunUntil(() => c.Run.Race() != null);

        Assert.Equal(locked, c.Game.TypeCharacter);
        Assert.Equal(BuildList.LevelBuildIndex(2), c.Run.Race()!.BuildIndex());
        Assert.False(c.IsUnlocked(locked));

        // Back in the lobby the classmate is still locked, unless this entry happens to feature it.
        c.EndRaceAndReturn();
        if (c.Game.TypeCharacter != locked) Assert.True(c.Card(locked).objLock!.ActiveSelf);
    }

    [Fact]
    public void The_classmate_raced_is_the_one_looked_at_when_the_video_was_asked_for_and_a_second_reward_loads_nothing()
    {
        var (c, locked) = LookingAtALockedClassmate(result: 1, out var videos);
        using var _ = c;
        c.Tap(c.Screen.btnUnlock!);
        // Moves the selection to the teacher while the video is up; the reward must still go to
        // the classmate remembered at the request.
        c.Screen.SetupCharacter((int)TypeCharacter.Teacher);
        // Cleared so that Assert.Single below counts only the scenes loaded by the two rewards.
        c.ScenesLoaded.Clear();

        videos.Reward!(1);
        videos.Reward!(1);
        c.Run.RunUntil(() => c.Run.Race() != null);

        Assert.Equal(locked, c.Game.TypeCharacter);
        Assert.Single(c.ScenesLoaded);
    }

    [Fact]
    public void Without_an_ad_network_the_game_has_no_video_to_show()
    {
        using var c = new ClassroomRun(seed: 5);
        c.StartInClassroom();
        c.Tap(c.Card(c.Classmate(unlocked: false)));

        c.Tap(c.Screen.btnUnlock!);

        Assert.Equal(PopupDialogCanvas.NoVideo, PopupDialogCanvas.Instance!.text!.Value);
        Assert.False(c.Game.IsLevelLoading);
    }
}
