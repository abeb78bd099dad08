namespace IslandHunter.Platform.Storage;

/// <summary>The storage of one member's value in a record object: a reference to the field itself, read and written through it.</summary>
public delegate ref TValue NrbfFieldRef<in T, TValue>(T record);
