using Ironbell.Platform;

namespace Ironbell;

/// <summary>The badge of a boost button: its boost's look for the state, at that sprite's natural size, and its first child while on.</summary>
public static class BoostBadge
{
    public static void Show(Image? badge, Boost? boost, bool on)
    {
        if (badge is null)
        {
            return;
        }
        if (boost is not null)
        {
            badge.sprite = on ? boost.Fon_on : boost.Fon_off;
            badge.SetNativeSize();
        }
        if (badge.Owner.Children.Count > 0)
        {
            badge.Owner.Children[0].SetActive(on);
        }
    }
}
