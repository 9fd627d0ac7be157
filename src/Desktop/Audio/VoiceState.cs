/*
 * The game's status and the worker's voice each keep their own.
 */
namespace Laneweave.Desktop.Audio;

internal enum VoiceState
{
    Stopped,
    Playing,
    Paused,
}
