namespace IslandHunter.Platform.Audio;

/// <summary>
/// What a sound is to the mix: the bus it plays on, how it falls with distance (<see cref="Rolloff.None"/> for a
/// sound heard centred) and whether the music ducks under it, as it does under gunfire.
/// </summary>
public sealed record SoundKind(string Name, AudioBus Bus, Rolloff Rolloff, bool DucksMusic = false)
{
    /// <summary>A sound of the world heard centred: what a clip is unless it says otherwise.</summary>
    public static readonly SoundKind Effect = new("effect", AudioBus.Effects, Rolloff.None);

    public static readonly SoundKind Music = new("music", AudioBus.Music, Rolloff.None);
    public static readonly SoundKind Interface = new("interface", AudioBus.Interface, Rolloff.None);
    public static readonly SoundKind Ambience = new("ambience", AudioBus.Ambience, Rolloff.None);
}
