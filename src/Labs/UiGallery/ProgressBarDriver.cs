using IslandHunter.Platform.Core;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Labs.UiGallery;

/// <summary>Tween update target that moves the progress bar on its node.</summary>
public class ProgressBarDriver : Component
{
    public void ProgressUpdate(float value)
    {
        var bar = GetComponent<Slider>();
        if (bar is not null) bar.Value = value;
    }
}
