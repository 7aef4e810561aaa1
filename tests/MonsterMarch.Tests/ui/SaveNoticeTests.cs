/*
 * Starts a game on a disk that refuses to read the save and checks that the player is told why,
 * over a lobby that still opens, and can close the notice.
 */
using Core.PlayerModule;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Platform;
using MonsterMarch.Tests.PlayerData;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.UI;

[Collection(ActiveWorldCollection.Name)]
public class SaveNoticeTests
{
    [Fact]
    public void A_save_that_cannot_be_read_is_told_on_screen_over_the_lobby_and_OK_closes_the_notice()
    {
        const string problem = "access to playerData.json is denied";
        // The save itself is well formed, so the disk's ReadProblem is what raises the notice.
        using var game = new GameHarness(saveFile: KnownSave.Create().ToJsonString(), disk: files => new FaultyDisk(files) { ReadProblem = problem });
        var notice = game.Container.SaveNoticePresenter.ProxyView;

        game.UntilLoaded();
        game.Frames(2);

        Assert.True(notice.View!.GameObject.ActiveSelf);
        // The disk's own wording must reach the player unchanged after the fixed text.
        Assert.Equal(Player.SavingUnavailableText + problem, notice.View.Message);
        Assert.True(game.IsShown("UICanvas/LobbyScreen"));
        ScreenDriver.Tap(game, "CloseButton");
        Assert.False(notice.View.GameObject.ActiveSelf);
    }
}
