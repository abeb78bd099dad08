namespace IslandHunter.Platform.Storage;

/// <summary>
/// One step of play whose saves land together (see <see cref="DataStore.BeginStep"/>): dispose it when the step
/// is done. Steps may nest; the outermost one writes.
/// </summary>
public readonly struct SaveStep : IDisposable
{
    readonly DataStore? store;

    internal SaveStep(DataStore store) => this.store = store;

    public void Dispose() => store?.EndStep();
}
