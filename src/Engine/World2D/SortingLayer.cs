namespace StyleDuel.Engine;

/// <summary>One sorting layer of the project: a stable id and its name.</summary>
public readonly record struct SortingLayer(int Id, string Name);
