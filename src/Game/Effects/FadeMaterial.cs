using System.Collections;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;
using IslandHunter.Platform.Rendering;
using Time = IslandHunter.Platform.Core.Time;

namespace IslandHunter.Game.Effects;

/// <summary>
/// Records a material's colour before its first tick. Its fade step (<c>FadeStep</c>, a resumable task) is
/// kept for designers who start it by name; nothing in the game does.
/// </summary>
public class FadeMaterial : Component
{
    public Material mat = null!;
    public float fadeSpeed = 0.3f;
    float alpha = 1;
    int fadeDir = -1;
    Color col;

    protected override void OnStart() => col = mat.Color;

    IEnumerator FadeStep()
    {
        while (true)
        {
            yield return null;
            alpha = Math.Clamp(alpha + fadeSpeed * fadeDir * Time.DeltaTime, 0f, 1f);
            mat.Color = col.WithAlpha(alpha);
            if (alpha >= 1) fadeDir = 1;
            else if (alpha <= 0) fadeDir = -1;
        }
    }

    void fadeIn() => fadeDir = -1;

    void fadeOut() => fadeDir = 1;
}
