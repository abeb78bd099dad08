using IslandHunter.Platform.Core;

namespace IslandHunter.Platform.Kits.Shooter;

/// <summary>
/// Adds up the score of the kills in a scene. Each kill reports its score and the shot's distance in metres;
/// the last one stays readable (with <see cref="LastWasHeadShot"/>) for the HUD's short "+50 head shot, 84 m", or,
/// when the kill says why it paid what it did, "+50 deer 10 × 5 head shot, 84 m".
/// </summary>
public class ScoreKeeper : Component
{
    public int TotalScore { get; private set; }
    public int Kills { get; private set; }
    public int LastScore { get; private set; }
    public float LastDistance { get; private set; }
    public bool LastWasHeadShot { get; private set; }

    /// <summary>Frame on which the last score arrived, so a HUD can show it once.</summary>
    public int LastScoreFrame { get; private set; } = -1;

    /// <summary>The last score as the HUD shows it: "+50 head shot, 84 m" or "+50, 84 m"; empty before the first.</summary>
    public string LastText { get; private set; } = "";

    /// <summary>The HUD's text for a score: the points, "head shot" when it was one, and the distance in whole metres.</summary>
    public static string Format(int score, float distance, bool headShot) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"+{score}{(headShot ? " head shot" : "")}, {MathF.Round(distance):0} m");

    /// <summary>The HUD's text for a score with its reason: "+50 deer 10 × 5 head shot, 84 m".</summary>
    public static string Format(int score, float distance, string why) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"+{score} {why}, {MathF.Round(distance):0} m");

    /// <summary>Takes one kill's score; <paramref name="why"/>, when given, says what it paid for (the HUD shows it before the distance).</summary>
    public void AddScore(int score, float distance, bool headShot = false, string why = "")
    {
        TotalScore += score;
        Kills++;
        LastScore = score;
        LastDistance = distance;
        LastWasHeadShot = headShot;
        LastText = why.Length == 0 ? Format(score, distance, headShot) : Format(score, distance, why);
        LastScoreFrame = Engine.Clock.FrameCount;
    }
}
