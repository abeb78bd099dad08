using System.Text.Json.Serialization;
using IslandHunter.Game.Content.Menus;
using IslandHunter.Game.Core;

namespace IslandHunter.Game.Content;

/// <summary>
/// Readers of the designer data files written at build time, so that the first read at start-up does not
/// first inspect the record types by reflection; <see cref="GameBootstrap"/> hands them to <see cref="DesignerData"/>
/// before anything is read. The reading rules are <see cref="DesignerData"/>'s options;
/// fields are included here because that decides which readers get written. A file type missing here is still
/// read, by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(ModesFile))]
[JsonSerializable(typeof(VehiclesFile))]
internal sealed partial class DesignerJson : JsonSerializerContext;
