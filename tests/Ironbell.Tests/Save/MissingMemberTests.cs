/*
 * Damages a saved game's JSON by one member at a time and checks what a load makes of it. The
 * first test deletes each member that SavedMembers lists, one per round, with a good backup behind
 * the damaged text. The second renames a member of an example save and starts a game with no
 * backup to fall back on. Both judge the outcome by IsLoaded, the store's MovedAside and the
 * scene's log.
 */
using System.Text.Json.Nodes;
using Ironbell.Platform;

namespace Ironbell.Tests.Save;

/// <summary>
/// A text without a member that every save of its version writes is damaged: it is kept aside
/// and the backup is played, instead of a zero standing in for the lost value. Members added by
/// later versions may be missing and load their defaults.
/// </summary>
public class MissingMemberTests
{
    [Fact]
    public void Each_member_a_save_always_writes_is_missed_when_it_is_gone_and_the_backup_plays()
    {
        var played = SavedGame.Played(new MemoryPreferenceStore());
        played.SaveNow();
        var newer = played.Store.GetString(SavedGame.Key);
        // The odd amount marks the backup: reading 777 after a load shows that the backup was
        // played and not the newer text.
        played.Data.PlayerMoney = 777;
        played.SaveNow();
        var backup = played.Store.GetString(SavedGame.Key);
        var shop = SavedGame.Start(new MemoryPreferenceStore());
        var members = SavedMembers.Of(JsonNode.Parse(newer)!).ToList();
        Assert.True(members.Count(m => m.Required) > 190, "every member of a played game's save is walked");

        for (var i = 0; i < members.Count; i++)
        {
            // Parsed anew in each round so that exactly one member is missing; the same text gives
            // the same walk, so index i finds the member listed above.
            var root = JsonNode.Parse(newer)!;
            var (parent, key, required) = SavedMembers.Of(root).ElementAt(i);
            parent.Remove(key);
            var store = new MemoryPreferenceStore();
            // The order matters: the second write to the key makes the first text the backup that
            // the load falls back on.
            store.SetString(SavedGame.Key, backup);
            store.SetString(SavedGame.Key, root.ToJsonString());
            shop.SaveManager.store = store;

            shop.SaveManager.Load();

            var what = $"without {key} (member {i})";
            Assert.True(shop.SaveManager.IsLoaded, what);
            if (required)
            {
                Assert.True(shop.Data.PlayerMoney == 777, what);
                Assert.Equal(root.ToJsonString(), Assert.Single(store.MovedAside).Value);
                // One scene serves all the rounds, so its log still holds earlier lines; the last
                // match belongs to this round.
                Assert.Contains("missing required properties", shop.Scene.Log.Lines.Last(l => l.Text.StartsWith("The saved game is unreadable")).Text);
            }
            else
            {
                Assert.Empty(store.MovedAside);
            }
        }
    }

    [Theory]
    [InlineData("\"Player_reputation\":", "\"Player_fame\":")]
    [InlineData("\"save_Items\":", "\"saved_items\":")]
    [InlineData("\"_scale\": 12}", "\"scale\": 12}")]
    public void A_renamed_member_is_damage_not_a_zero(string from, string to)
    {
        var example = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "example-savegame.json"));
        // Without this check a changed example file would make Replace a no-op, and an undamaged
        // save would be loaded.
        Assert.Contains(from, example);
        var store = new MemoryPreferenceStore();
        store.SetString(SavedGame.Key, example.Replace(from, to));

        var shop = SavedGame.Start(store);

        Assert.False(shop.SaveManager.IsLoaded);
        Assert.Single(store.MovedAside);
        Assert.Contains(shop.Scene.Log.Lines, l => l.IsError && l.Text.StartsWith("The saved game is unreadable"));
    }
}
