/*
 * Selects which call the audio worker makes for a queued command.
 */
namespace Laneweave.Desktop.Audio;

internal enum AudioCommandKind
{
    Create,
    Destroy,
    Play,
    Stop,
    Pause,
    Resume,
    Volume,
    Pitch,
    Loop,
    Seek,
}
