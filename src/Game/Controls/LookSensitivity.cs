using IslandHunter.Game.Core;

namespace IslandHunter.Game.Controls;

/// <summary>
/// How fast the view turns, from the profile's <c>Sensitivity</c> (0..1), never slower than <see cref="Least"/>: a
/// profile saved at 0 (the settings' slider pushed to its end) still turns the view.
/// </summary>
public static class LookSensitivity
{
    public const float Least = 0.1f;

    public static float Of(float sensitivity) => MathF.Max(Least, sensitivity);

    public static float Current => Of(UserData.Instance.PlayerData.Sensitivity);
}
