using IslandHunter.Platform.Core;
using IslandHunter.Platform.Geometry;

namespace IslandHunter.Game.Content.Animals;

/// <summary>The five species' models: their rig, the builder of their parts and the colour of their map icon.</summary>
public static class AnimalShapes
{
    public sealed record Shape(AnimalRig Rig, Action<Node> Build, Color Icon);

    public static readonly string[] Names = { "rabbit", "deer", "boar", "wolf", "bear" };

    public static Shape? Find(string species) => species.ToLowerInvariant() switch
    {
        "rabbit" => new(RabbitModel.Rig, RabbitModel.Build, Color.FromHex("#F4F1EA")),
        "deer" => new(DeerModel.Rig, DeerModel.Build, Color.FromHex("#E0893E")),
        "boar" => new(BoarModel.Rig, BoarModel.Build, Color.FromHex("#B0765A")),
        "wolf" => new(WolfModel.Rig, WolfModel.Build, Color.FromHex("#9DA3AE")),
        "bear" => new(BearModel.Rig, BearModel.Build, Color.FromHex("#8B5A33")),
        _ => null,
    };
}
