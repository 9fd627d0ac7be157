using Laneweave.Platform.Audio;

namespace Laneweave.Desktop.Audio;

/// <summary>
/// One thing the game asked of a voice, for the audio worker to do. <see cref="Serial"/> numbers the
/// voice's plays and <see cref="Epoch"/> its time changes, so what the worker reports back can be
/// matched to the call it answers.
/// </summary>
internal readonly record struct AudioCommand(
    AudioCommandKind Kind,
    int Voice,
    float Value = 0f,
    int Serial = 0,
    int Epoch = 0,
    bool Flag = false,
    AudioClip? Clip = null,
    VoiceStatus? Status = null);
