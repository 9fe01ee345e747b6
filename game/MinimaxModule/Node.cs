namespace Ironfern.MinimaxModule;

/// <summary>One board in the tree that <see cref="Minimax"/> searches.</summary>
public sealed class Node(int[,] board, bool isMaxPlayer, int depth, Node? parent)
{
    public int[,] Board { get; set; } = board;

    public int Score { get; set; }

    public bool IsMaxPlayer { get; set; } = isMaxPlayer;

    public List<Node> Children { get; set; } = [];

    public Node? Parent { get; set; } = parent;

    public int Depth { get; set; } = depth;
}
