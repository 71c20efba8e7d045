using System.Numerics;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// What buying a level looks like: the row pops and sparks fly from its button and, for an item,
/// from its table in the shop; a purchase that reaches a new stage (the item's income jumps) gets
/// a bigger burst, a ring, a "Stage up!" and its own sound.
/// </summary>
public sealed class PurchaseFeedback : Component
{
    private static readonly ParticleBurst AtTable = Effects.Sparkle with { Count = 10, MinSpeed = 60, MaxSpeed = 180, Gravity = new Vector2(0, 260) };
    private static readonly ParticleBurst Ring = Effects.Ring(0.5f, 40, 260, 8, UiTheme.Gold);

    public SceneObject layer = null!;
    public Shop shop = null!;
    public AudioClip? stageUp;

    /// <summary>The shop's hook: levels of an item were bought; reached is true when they reached a new stage.</summary>
    public void ItemBought(ItemObj row, bool reached)
    {
        if (reached && stageUp is not null)
        {
            SounManager.PlayEffect(stageUp);
        }
        if (!Scene.Drawn)
        {
            return;
        }
        var growth = reached ? 2.2f : 1f;
        Show(row.Fon, row.upgrade, reached ? 0.1f : 0.05f, growth);
        if (row.Id < shop.itemsvisual.Count && shop.itemsvisual[row.Id] is { } display && display.ActiveInHierarchy)
        {
            Effects.BurstInWorld(display, Vector3.UnitY * 0.6f, AtTable.Grown(growth));
        }
        if (reached && row.upgrade is not null && Effects.CentreOf(row.upgrade) is { } at)
        {
            Effects.BurstAt(layer, at, Ring);
            RisingWords(at, "Stage up!");
        }
    }

    /// <summary>A shop upgrade's or a relic's row bought levels.</summary>
    public void RowBought(Image? fon, Button? button) => Show(fon, button, 0.05f, 1f);

    private void Show(Image? fon, Button? button, float pop, float growth)
    {
        if (!Scene.Drawn)
        {
            return;
        }
        if (fon is not null)
        {
            Effects.Pop(fon, pop);
        }
        if (button is not null && Effects.CentreOf(button) is { } at)
        {
            Effects.BurstAt(layer, at, Effects.Sparkle.Grown(growth));
        }
    }

    private void RisingWords(Vector2 at, string words)
    {
        var label = UiFactory.Label(layer, "Stage Up", words, UiTheme.TitleSize, UiTheme.Gold, TextAlign.Center);
        label.outline = 3f;
        label.PlaceBox(at.X - 200, at.Y - 40, 400, 60);
        Scene.Tweens.Run(1.1f, t =>
        {
            label.shift = new Vector2(0, -70f * Ease.OutCubic(t));
            label.scale = new Vector2(0.7f + 0.3f * Ease.OutBack(Math.Clamp(t * 4f, 0f, 1f)));
            label.alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        }, Ease.Linear, owner: label.Owner).onComplete = () => Scene.Destroy(label.Owner);
    }
}
