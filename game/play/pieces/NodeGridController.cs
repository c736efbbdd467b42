namespace LooseEnds.Game;

/// <summary>A designer's tool that lays out a rectangle of nodes centred on its container.</summary>
public sealed class NodeGridController : Component
{
    public int row;
    public int column;
    public Transform container = null!;
    public float space = BoardGeometry.NodeSpacing;
    public PoolingManager poolingManager = null!;

    public void CreateGrid()
    {
        PoolingManager.CleanContainer(container);
        var corner = container.Position - new Vector3(column - 1, 0, row - 1) * space / 2;
        for (int i = 0; i < row; i++)
        for (int j = 0; j < column; j++)
            poolingManager.CreateObject<NodeController>(container, corner + new Vector3(j, 0, i) * space);
    }
}
