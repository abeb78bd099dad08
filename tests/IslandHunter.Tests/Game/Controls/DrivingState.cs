using IslandHunter.Game.Controls;

namespace IslandHunter.Tests.Game.Controls;

/// <summary>The driving input is static: each test starts from a still, straight, untouched state.</summary>
internal static class DrivingState
{
    public static void Clear()
    {
        DrivingInput.ResetControlles();
        DrivingInput.isNitro = false;
        DrivingInput.isChangeCamera = false;
        DrivingInput.isReset = false;
    }

    public static bool Flag(string field) => (bool)typeof(DrivingInput).GetField(field)!.GetValue(null)!;

    public static void Call(object target, string method) => target.GetType().GetMethod(method)!.Invoke(target, null);
}
