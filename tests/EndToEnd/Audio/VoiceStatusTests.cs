/*
 * Pins how a VoiceStatus settles what its caller sets against what a worker reports later. A
 * report names the play serial or time epoch it belongs to, and one made for an earlier play or
 * time change leaves the voice as it is.
 */
using Laneweave.Desktop.Audio;

namespace Laneweave.EndToEnd.Audio;

public sealed class VoiceStatusTests
{
    [Fact]
    public void AVoicePlaysFromPlayUntilTheWorkerReportsThatSamePlayEnded()
    {
        var voice = new VoiceStatus(3f);
        Assert.Equal(VoiceState.Stopped, voice.State);

        voice.Play(0f);
        var first = voice.PlaySerial;
        Assert.Equal(VoiceState.Playing, voice.State);

        voice.Play(0f);
        // The second Play gave the voice a new serial, so an end reported for the first must not
        // stop it.
        voice.PublishEnded(first);
        Assert.Equal(VoiceState.Playing, voice.State);

        voice.PublishEnded(voice.PlaySerial);
        Assert.Equal(VoiceState.Stopped, voice.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayTheWorkerSawEndCanBeNeitherPausedNorResumed(bool pausedBeforeTheReport)
    {
        var voice = new VoiceStatus(3f);
        voice.Play(0f);
        if (pausedBeforeTheReport)
        {
            Assert.True(voice.Pause());
        }

        voice.PublishEnded(voice.PlaySerial);

        Assert.False(voice.Pause());
        Assert.False(voice.Resume());
        Assert.Equal(VoiceState.Stopped, voice.State);
    }

    [Fact]
    public void TimeIsTheOneSetHereUntilTheWorkerPublishesForThatChange()
    {
        var voice = new VoiceStatus(3f);
        voice.Play(1f);
        var played = voice.TimeEpoch;
        Assert.Equal(1f, voice.Time);

        voice.PublishTime(1.5f, played);
        Assert.Equal(1.5f, voice.Time);

        // Time is held to the length, so 99 reads as 3, and the 1.6 published under the old epoch
        // is dropped.
        voice.SetTime(99f);
        voice.PublishTime(1.6f, played);
        Assert.Equal(3f, voice.Time);

        voice.Stop();
        Assert.Equal(0f, voice.Time);
        voice.PublishTime(0.25f, voice.TimeEpoch);
        Assert.Equal(0.25f, voice.Time);
    }
}
