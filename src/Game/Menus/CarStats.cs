using IslandHunter.Platform.Core;
using IslandHunter.Platform.Tweening;
using IslandHunter.Platform.Ui;

namespace IslandHunter.Game.Menus;

/// <summary>The garage's four stat bars; each change animates from the bar's present value over <see cref="time"/> seconds.</summary>
public class CarStats : Component
{
    public Slider SpeedSlider = null!;
    public Slider AccSlider = null!;
    public Slider NosSlider = null!;
    public Slider HandleSlider = null!;
    public float time = 0.5f;

    public void SetStats(float speedVal, float accVal, float nosVal, float handleVal)
    {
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
