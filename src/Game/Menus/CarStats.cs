using IslandHunter.Game.Gameplay.Vehicles;
using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>
/// The garage's four stat bars, each with the figure it means on the road beside it (top speed, 0-50 km/h,
/// the nitro's length, grip); each change animates from the bar's present value over <see cref="time"/> seconds.
/// </summary>
public class CarStats : Component
{
    public Slider SpeedSlider = null!;
    public Slider AccSlider = null!;
    public Slider NosSlider = null!;
    public Slider HandleSlider = null!;
    public float time = 0.5f;

    /// <summary>The figures beside the bars, in the bars' order; none is shown where a label is missing.</summary>
    public Label?[] figures = new Label?[4];

    /// <summary>Writes what the vehicle's stats make of its driving beside the bars.</summary>
    public void ShowFigures(VehicleTuning tuning)
    {
        for (int i = 0; i < figures.Length; i++)
            if (figures[i] is { } label) label.Text = StatFigures.Short(i, tuning);
    }

    public void SetStats(float speedVal, float accVal, float nosVal, float handleVal)
    {
        // The update method is passed as a name and called through this node, so it must stay a
        // method taking one float.
        Tween.ValueTo(Node, SpeedSlider.Value, speedVal, time, nameof(SpeedSliderUpdate));
        Tween.ValueTo(Node, AccSlider.Value, accVal, time, nameof(AccSliderUpdate));
        Tween.ValueTo(Node, NosSlider.Value, nosVal, time, nameof(NosSliderUpdate));
        Tween.ValueTo(Node, HandleSlider.Value, handleVal, time, nameof(HandleSliderUpdate));
    }

    public void SpeedSliderUpdate(float val) => SpeedSlider.Value = val;
    public void AccSliderUpdate(float val) => AccSlider.Value = val;
    public void NosSliderUpdate(float val) => NosSlider.Value = val;
    public void HandleSliderUpdate(float val) => HandleSlider.Value = val;
}
