using IslandHunter.Platform.Core;

namespace IslandHunter.Game.Core;

/// <summary>The engine's records, read from its data folder on first use and written back whole after each change.</summary>
public sealed class RecordsBook
{
    Records? records;

    public static RecordsBook Of(Engine engine) => engine.Services.Get<RecordsBook>();

    /// <summary>The current engine's records.</summary>
    public static Records Current => Of(Engine.Current).Records;

    public Records Records => records ??= RecordsFile.Load(GameStorage.Folder);

    /// <summary>Writes the records; false (logged) when the data folder would not take them.</summary>
    public bool Save() => RecordsFile.Save(Records, GameStorage.Folder);
}
