namespace Quorvale.Engine;

/// <summary>Makes a value that has already been checked, given the nodes of the tree that is being built.</summary>
internal delegate object? Recipe(Node[] nodes);
