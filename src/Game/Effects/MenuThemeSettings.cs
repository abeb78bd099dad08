using IslandHunter.Game.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Effects;

/// <summary>The menu theme's four colours; found or created through <see cref="SingeltonBase{T}.Instance"/>.</summary>
public class MenuThemeSettings : SingeltonBase<MenuThemeSettings>
{
    public Color MainThemeColor1 = Color.Red;
    public Color MainThemeSubColor1 = Color.Green;
    public Color LabelColor1 = Color.Red;
    public Color LabelSubColor1 = Color.Green;
}
