using IslandHunter.Game.Core;
using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Menus;

/// <summary>The two-step rate dialog; it always opens at its second step. None of its buttons plays a sound.</summary>
public class RateMessage : Component
{
    public Node step1 = null!;
    public Node step2 = null!;

    protected override void OnActivate()
    {
        step1.Active = false;
        step2.Active = true;
    }

    public void YES()
    {
        step1.Active = false;
        step2.Active = true;
    }

    public void NO()
    {
        step1.Active = false;
        step2.Active = false;
        Node.Active = false;
    }

    public void RateUs()
    {
        UserData.isRated = true;
        Application.OpenURL(MetaData.ANDROID_RATEUS_LINK);
        MenuFeedback.Toast(MenuFeedback.RatingText);
        Node.Active = false;
        UserData.Instance.SaveData();
    }

    public void Later() => Node.Active = false;
}
