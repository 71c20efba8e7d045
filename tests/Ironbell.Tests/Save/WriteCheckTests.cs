/*
 * Brings a running game into states that no save may hold and checks that its stored texts stay
 * untouched. The theory first saves twice, so that both a main text and a backup exist, then lets
 * Spoil put one bad value into the live data and tries to save by call and by game time. A second
 * game started from the same store proves that the kept text still loads.
 */
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>The game never writes a text that its own start would refuse: the last good text stays, with an error line.</summary>
public class WriteCheckTests
{
    /// <summary>
    /// The last name is handled by the default branch of Spoil, so a new name without its own case
    /// would test the item level again.
    /// </summary>
    public static TheoryData<string> Unsaveable() => new()
    {
        "infinite money",
        "money that is not a number",
        "fame beyond what play reaches",
        "infinite play time",
        "an income beyond a double",
        "a level beyond any run",
    };

    [Theory]
    [MemberData(nameof(Unsaveable))]
    public void A_state_no_save_may_hold_leaves_the_last_good_save_and_its_backup_as_they_were(string state)
    {
        var store = new MemoryPreferenceStore();
        var shop = SavedGame.Start(store);
        shop.Data.PlayerMoney = 1234;
        shop.SaveNow();
        shop.SaveNow();
        var (good, backup) = (store.GetString(SavedGame.Key), store.GetBackup(SavedGame.Key));

        Spoil(shop, state);
        shop.SaveNow();
        // The second attempt comes from the game's own timed save. Together with the call above it
        // accounts for the two error lines, while the count of written saves stays at 2.
        shop.Scene.Tick(10.5f);

        Assert.Equal((good, backup), (store.GetString(SavedGame.Key), store.GetBackup(SavedGame.Key)));
        Assert.Equal(2, shop.SaveManager.SavesWritten);
        Assert.Equal(2, shop.Scene.Log.Lines.Count(l => l.IsError && l.Text.StartsWith("Not saved: the game holds a value no saved game may hold")));
        var next = SavedGame.Start(store);
        Assert.True(next.SaveManager.IsLoaded);
        Assert.Equal(1234, next.Data.PlayerMoney.GetDouble());
    }

    private static void Spoil(ShopScene shop, string state)
    {
        var data = shop.Data;
        switch (state)
        {
            case "infinite money":
                data.PlayerMoney = new BFloat { _num = double.PositiveInfinity };
                break;
            case "money that is not a number":
                data.MoneyGlobal = new BFloat { _num = double.NaN };
                break;
            case "fame beyond what play reaches":
                // One step above the highest scale allowed and still finite, so only the range
                // check can refuse it.
                data.Reputation = new BFloat(9.9, (int)SaveCheck.MaxFameScale + 1);
                break;
            case "infinite play time":
                data.played_time_all = double.PositiveInfinity;
                break;
            case "an income beyond a double":
                data.items[0].income = new BFloat { _num = double.PositiveInfinity, _scale = 3 };
                break;
            default:
                data.items[0].level = SaveCheck.MaxItemLevel + 1;
                break;
        }
    }
}
