using System.Globalization;
using System.Text;
using Ironbell.Sim;

namespace Ironbell.Tests.Sim;

/// <summary>
/// A scene nobody draws skips what only a picture shows (poses, tints, spinning decorations, the
/// pointer's hit test); it must play the same game as a drawn one, frame for frame, to the same
/// report and the same saved text.
/// </summary>
public class UndrawnSceneTests
{
    [Fact]
    public void An_undrawn_autoplayed_scene_plays_the_drawn_scenes_game_frame_for_frame()
    {
        // One after the other: the stats are process-wide, so two live scenes would share them.
        var (drawnStates, drawnReport, drawnSave) = Play(drawn: true);
        var (undrawnStates, undrawnReport, undrawnSave) = Play(drawn: false);

        for (var frame = 0; frame < drawnStates.Count; frame++)
        {
            Assert.True(drawnStates[frame] == undrawnStates[frame], $"frame {frame}:\n{drawnStates[frame]}\n{undrawnStates[frame]}");
        }
        Assert.Equal(drawnReport, undrawnReport);
        Assert.Equal(drawnSave, undrawnSave);
    }

    private static (List<string> States, string Report, string Save) Play(bool drawn)
    {
        const float dt = 0.05f;
        var played = new Played(drawn);
        var states = new List<string>();
        // Long enough for boosts, gold rewards, a rebirth and a crowd of customers.
        for (var frame = 0; frame < 30 * 60 * 20; frame++)
        {
            played.Step(dt);
            states.Add(played.State());
        }
        Assert.True(played.Player.Reincarnations >= 1 && played.Offers.BoostsTaken >= 1, states[^1]);
        var save = played.Shop.SaveManager.SaveAndWait();
        Assert.NotNull(save);
        return (states, played.Shop.EconomyReport().ToJsonString(), save);
    }

    private sealed class Played
    {
        public Played(bool drawn)
        {
            Shop = ShopScene.Build(new ShopSceneOptions { Seed = 11 });
            Shop.Scene.Drawn = drawn;
            Shop.Scene.Input.MousePresent = drawn;
            Player = new CheapestPolicy(Shop);
            Offers = new OfferWatcher(Shop);
        }

        public ShopScene Shop { get; }
        public CheapestPolicy Player { get; }
        public OfferWatcher Offers { get; }

        public void Step(float dt)
        {
            Shop.Scene.Tick(dt);
            Player.Step(dt);
            Offers.Step();
        }

        /// <summary>What the rules read and write: wallets, levels, and every customer's place and purchase.</summary>
        public string State()
        {
            var data = Shop.Data;
            var text = new StringBuilder();
            text.Append(CultureInfo.InvariantCulture, $"{data.PlayerMoney._num:R} {data.PlayerMoney._scale} {data.Reputation._num:R} {data.MoneyGlobal._num:R} ");
            text.AppendJoin(',', data.items.Select(i => i.level)).Append(' ');
            text.AppendJoin(',', Shop.ShopUpgradeRows.Select(r => r.level)).Append(' ');
            text.AppendJoin(',', data.relic.Select(r => r.level)).Append(' ');
            text.Append(CultureInfo.InvariantCulture, $"{Shop.Manager.SpawnedCount} {Shop.Manager.ServedCount} {Shop.Ads.AdsShown} {Upgrades.Boost_Move:R} {Upgrades.Boost_Money:R}");
            foreach (var c in Shop.Manager.customers)
            {
                var p = c.ParentMove.Position;
                text.Append(CultureInfo.InvariantCulture, $" [{p.X:R},{p.Y:R},{p.Z:R} {c.isMoving} {c.buing_left:R} {c.anim.CurrentState}]");
            }
            return text.ToString();
        }
    }
}
