namespace Laneweave.Platform.Ads;

/// <summary>
/// What the network shows in the window, without drawing it: the visible banners and the
/// one full-screen ad in front. The window host reads it every frame, advances it with
/// real time and forwards the player's clicks. Safe to use from any thread; reading it
/// allocates nothing while nothing changes.
/// </summary>
public sealed class AdScreen
{
    private readonly object gate = new();
    private BannerSlot[] banners = [];
    private Presentation? fullScreen;
    private FullScreenAdView? fullScreenView;
    private double rewardCountdownSeconds = 5;

    /// <summary>Real seconds a rewarded ad must be watched before it pays.</summary>
    public double RewardCountdownSeconds
    {
        get { lock (gate) { return rewardCountdownSeconds; } }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            lock (gate)
            {
                rewardCountdownSeconds = value;
            }
        }
    }

    /// <summary>The banners on screen, in the order they appeared.</summary>
    public IReadOnlyList<BannerSlot> Banners => Volatile.Read(ref banners);

    /// <summary>The full-screen ad in front, or null.</summary>
    public FullScreenAdView? FullScreen => Volatile.Read(ref fullScreenView);

    /// <summary>Runs the rewarded countdown; the reward is raised when it reaches zero.</summary>
    public void Tick(double realDeltaSeconds)
    {
        if (!(realDeltaSeconds > 0))
        {
            return;
        }

        IFullScreenOwner? earned = null;
        lock (gate)
        {
            if (fullScreen is { HasCountdown: true, RewardEarned: false } shown)
            {
                shown.SecondsLeft = Math.Max(0, shown.SecondsLeft - realDeltaSeconds);
                if (shown.SecondsLeft == 0)
                {
                    shown.RewardEarned = true;
                    earned = shown.Owner;
                }

                Volatile.Write(ref fullScreenView, shown.View());
            }
        }

        earned?.OnRewardEarned();
    }

    /// <summary>The player closes the full-screen ad; a rewarded ad closed before the end pays nothing.</summary>
    public bool CloseFullScreen()
    {
        IFullScreenOwner? closed;
        lock (gate)
        {
            closed = fullScreen?.Owner;
            fullScreen = null;
            Volatile.Write(ref fullScreenView, null);
        }

        closed?.OnClosed();
        return closed != null;
    }

    /// <summary>The player clicks a banner: it opens its landing page and comes back.</summary>
    public bool ClickBanner(BannerSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (!Array.Exists(Volatile.Read(ref banners), b => ReferenceEquals(b.Owner, slot.Owner)))
        {
            return false;
        }

        slot.Owner.OnClicked();
        return true;
    }

    internal void SetBanner(BannerView owner, BannerSlot? slot)
    {
        lock (gate)
        {
            var index = Array.FindIndex(banners, b => ReferenceEquals(b.Owner, owner));
            BannerSlot[] changed;
            if (slot == null)
            {
                if (index < 0)
                {
                    return;
                }

                changed = [.. banners[..index], .. banners[(index + 1)..]];
            }
            else if (index >= 0)
            {
                changed = (BannerSlot[])banners.Clone();
                changed[index] = slot;
            }
            else
            {
                changed = [.. banners, slot];
            }

            Volatile.Write(ref banners, changed);
        }
    }

    internal bool TryPresent(IFullScreenOwner owner, AdFormat format, string unitId)
    {
        lock (gate)
        {
            if (fullScreen != null)
            {
                return false;
            }

            var hasCountdown = format == AdFormat.Rewarded;
            fullScreen = new Presentation(owner, format, unitId, hasCountdown, hasCountdown ? rewardCountdownSeconds : 0);
            Volatile.Write(ref fullScreenView, fullScreen.View());
            return true;
        }
    }

    /// <summary>Takes an ad off the screen without a close (it was destroyed).</summary>
    internal void Remove(IFullScreenOwner owner)
    {
        lock (gate)
        {
            if (fullScreen != null && ReferenceEquals(fullScreen.Owner, owner))
            {
                fullScreen = null;
                Volatile.Write(ref fullScreenView, null);
            }
        }
    }

    private sealed class Presentation(IFullScreenOwner owner, AdFormat format, string unitId, bool hasCountdown, double seconds)
    {
        public IFullScreenOwner Owner { get; } = owner;

        public bool HasCountdown { get; } = hasCountdown;

        public double SecondsLeft { get; set; } = seconds;

        public bool RewardEarned { get; set; }

        public FullScreenAdView View()
        {
            var label = (TestAdUnits.IsTest(unitId) ? "Test Ad " : "Ad ") + FormatName(format);
            return new FullScreenAdView(format, unitId, label, HasCountdown, SecondsLeft, RewardEarned);
        }

        private static string FormatName(AdFormat format) => format switch
        {
            AdFormat.Rewarded => "Rewarded",
            AdFormat.AppOpen => "App Open",
            _ => "Interstitial",
        };
    }
}
