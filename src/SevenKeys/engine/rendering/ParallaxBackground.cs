namespace SevenKeys.Engine;

/// <summary>Layers of scenery behind the tiles that scroll slower than the camera, repeating sideways.</summary>
public sealed class ParallaxBackground : Component
{
    public sealed class Layer
    {
        public Texture texture;
        /// <summary>0 stands still with the screen, 1 moves with the world.</summary>
        public float factor;
    }

    public readonly List<Layer> layers = new();
}
