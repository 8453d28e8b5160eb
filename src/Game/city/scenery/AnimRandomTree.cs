namespace Halvereth.Game;

/// <summary>Scatters festive trees among the buildings.</summary>
public sealed class AnimRandomTree(Node buildingLayer, int minTreeCount, int maxTreeCount) : GameComponent
{
    static readonly Vector2 TreeFoot = new(0.5f, 120f / 140);

    /// <summary>The share of the screen's size that the trees spread over.</summary>
    public float viewportRatio = 0.53f;

    public void initTrees()
    {
        var screen = Scene.Size * Scene.PixelsPerUnit;
        xDebug.Log($"screen width {screen.X}");
        xDebug.Log($"screen height {screen.Y}");
        var half = Vector2.Round(screen * viewportRatio / 2);
        for (var left = i.random.Next(minTreeCount, maxTreeCount); left > 0; left--)
        {
            var (x, y) = (i.random.Next(-(int)half.X, (int)half.X), i.random.Next(-(int)half.Y, (int)half.Y));
            xDebug.Log($"生成位置 x {x} y {y}");
            // Drawn at (x, y) of the world, wherever the building layer stands.
            buildingLayer.Add(new Image("xmasTree") { Pivot = TreeFoot }).WorldPosition = new(x, y);
        }
    }
}
