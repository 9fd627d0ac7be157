namespace Laneweave.Platform.Animation;

/// <summary>
/// The world's running tweens, advanced once a frame. New tweens wait in a second list and join at
/// the start of the next pass, so no list changes while it is walked; finished ones are dropped
/// in one compaction.
/// </summary>
internal sealed class TweenSystem
{
    private readonly List<Tween> running = new(64);
    private readonly List<Tween> added = new(16);

    public int Count => running.Count + added.Count;

    public void Add(Tween tween) => added.Add(tween);

    public void Update(float scaledDelta, float unscaledDelta, int frame)
    {
        foreach (var tween in added)
        {
            if (tween.isPlaying)
            {
                running.Add(tween);
            }
        }

        added.Clear();
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Advance(scaledDelta, unscaledDelta, frame))
            {
                running[kept++] = tween;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    public int KillAll(object target, bool complete)
    {
        var killed = KillIn(running, target, complete);
        return killed + KillIn(added, target, complete);
    }

    public void Clear()
    {
        running.Clear();
        added.Clear();
    }

    private static int KillIn(List<Tween> tweens, object target, bool complete)
    {
        var killed = 0;

        // Counting down: a completion callback may add tweens, never to this list's front.
        for (var i = tweens.Count - 1; i >= 0; i--)
        {
            var tween = tweens[i];
            if (tween.isPlaying && ReferenceEquals(tween.targetObject, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }
}
