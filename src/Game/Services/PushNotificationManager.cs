/*
 * Turns an opened notification's data into the static extraMessage and the "FreeCoin" preference;
 * OnStart clears both, so only a notification handled after it leaves a lasting result.
 */
using System.Globalization;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Storage;

namespace IslandHunter.Game.Services;

/// <summary>The handler of an opened push notification; a "discount" payload stores a free-coin amount.</summary>
public class PushNotificationManager : Component
{
    public static string? extraMessage;
    public static bool gotFreeCoins;

    protected override void OnStart()
    {
        gotFreeCoins = false;
        extraMessage = null;
        Prefs.SetInt("FreeCoin", 0);
    }

    public static void HandleNotification(string message, IReadOnlyDictionary<string, object>? additionalData, bool isActive)
    {
        Log.Info("push notification opened: " + message);
        // With no data or isActive true, only the log line is written and earlier values stay.
        if (additionalData is null || isActive) return;
        // A payload with both keys counts as a discount; its button id is ignored.
        if (additionalData.TryGetValue("discount", out var discount))
        {
            extraMessage = Convert.ToString(discount, CultureInfo.InvariantCulture);
            // Only whole numbers are stored: 250 or "250" gives 250, while "2.5" leaves the
            // preference unchanged though extraMessage already holds the text.
            if (int.TryParse(extraMessage, NumberStyles.Integer, CultureInfo.InvariantCulture, out int coins))
                Prefs.SetInt("FreeCoin", coins);
        }
        else if (additionalData.TryGetValue("actionSelected", out var action))
        {
            extraMessage = "Pressed ButtonId: " + Convert.ToString(action, CultureInfo.InvariantCulture);
        }
    }
}
