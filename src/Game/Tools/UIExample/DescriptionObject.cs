namespace UIExample;

/// <summary>A place for a description shown in the editor; it holds nothing the game reads.</summary>
public sealed class DescriptionObject;
