namespace IslandHunter.Platform.Audio;

/// <summary>
/// A captioned sound that was heard: its caption, whether it was placed, and where from (the pan, −1 left to 1
/// right, and how far ahead, 1 straight ahead to −1 straight behind), at a time of the engine's real clock.
/// </summary>
public readonly record struct HeardSound(string Caption, bool Placed, float Pan, float Ahead, double Time);
