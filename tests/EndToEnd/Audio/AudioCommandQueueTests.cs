/*
 * Checks the order and merging of commands in AudioCommandQueue. Post appends a command, while
 * PostMix keeps at most one waiting volume and one waiting pitch per voice and overwrites its
 * value. Take empties the queue, after which a mix value needs a new place. The tests pass each
 * Take a list, the second time the one returned before.
 */
using Laneweave.Desktop.Audio;

namespace Laneweave.EndToEnd.Audio;

public sealed class AudioCommandQueueTests
{
    [Fact]
    public void VolumeAndPitchWaitOncePerVoiceWithTheLatestValueAndOtherCommandsKeepTheirOrder()
    {
        var queue = new AudioCommandQueue();
        queue.Post(new AudioCommand(AudioCommandKind.Create, 1));
        queue.PostMix(AudioCommandKind.Volume, 1, 0.2f);
        queue.Post(new AudioCommand(AudioCommandKind.Play, 1, Serial: 1));
        queue.PostMix(AudioCommandKind.Pitch, 1, 1.5f);
        queue.PostMix(AudioCommandKind.Volume, 2, 0.9f);
        // Overwrites the 0.2 still waiting for voice 1 and keeps that early place, so 0.4 comes
        // out ahead of the first Play. Voice 2's volume is untouched.
        queue.PostMix(AudioCommandKind.Volume, 1, 0.4f);
        queue.Post(new AudioCommand(AudioCommandKind.Pause, 1));
        queue.PostMix(AudioCommandKind.Pitch, 1, 0.8f);
        queue.Post(new AudioCommand(AudioCommandKind.Stop, 2));
        queue.Post(new AudioCommand(AudioCommandKind.Play, 1, Serial: 2));

        var taken = queue.Take([]);

        // Ten posts come out as eight commands, because the second volume and the second pitch of
        // voice 1 were merged.
        Assert.Equal(
            [
                (AudioCommandKind.Create, 1, 0f),
                (AudioCommandKind.Volume, 1, 0.4f),
                (AudioCommandKind.Play, 1, 0f),
                (AudioCommandKind.Pitch, 1, 0.8f),
                (AudioCommandKind.Volume, 2, 0.9f),
                (AudioCommandKind.Pause, 1, 0f),
                (AudioCommandKind.Stop, 2, 0f),
                (AudioCommandKind.Play, 1, 0f),
            ],
            taken.Select(c => (c.Kind, c.Voice, c.Value)));
        // The comparison above leaves out the serials, so the two Plays could be swapped unnoticed
        // without this check.
        Assert.Equal([1, 2], taken.Where(c => c.Kind == AudioCommandKind.Play).Select(c => c.Serial));
    }

    [Fact]
    public void AVolumePostedAfterATakeWaitsAnewAndNothingIsTakenTwice()
    {
        var queue = new AudioCommandQueue();
        queue.PostMix(AudioCommandKind.Volume, 1, 0.2f);
        var first = queue.Take([]);
        Assert.Single(first);

        queue.Post(new AudioCommand(AudioCommandKind.Play, 1));
        // The earlier volume has already been taken, so this one queues behind the Play instead of
        // reusing its old place.
        queue.PostMix(AudioCommandKind.Volume, 1, 0.7f);
        var second = queue.Take(first);

        Assert.Equal([(AudioCommandKind.Play, 0f), (AudioCommandKind.Volume, 0.7f)], second.Select(c => (c.Kind, c.Value)));
        // The list passed in holds two commands, and they must not come back as new ones.
        Assert.Empty(queue.Take(second));
    }
}
