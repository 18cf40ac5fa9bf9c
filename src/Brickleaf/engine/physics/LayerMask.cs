namespace Brickleaf.Engine
{
    /// <summary>A set of physics layers, one bit per layer.</summary>
    public struct LayerMask
    {
        public int value;

        public LayerMask(int value) => this.value = value;

        public static implicit operator int(LayerMask mask) => mask.value;
        public static implicit operator LayerMask(int value) => new LayerMask(value);

        public bool Contains(int layer) => (uint)layer < 32 && (value & (1 << layer)) != 0;

        public static int NameToLayer(string name) => Layers.NameToLayer(name);
        public static string LayerToName(int layer) => Layers.LayerToName(layer);

        /// <summary>The mask of one named layer, 0 for an unknown name. Behaviours ask for it every frame: it allocates nothing.</summary>
        public static int GetMask(string name)
        {
            int layer = Layers.NameToLayer(name);
            return layer >= 0 ? 1 << layer : 0;
        }

        /// <summary>The mask of the named layers; unknown names add nothing.</summary>
        public static int GetMask(params string[] names)
        {
            int mask = 0;
            foreach (var n in names)
            {
                int layer = Layers.NameToLayer(n);
                if (layer >= 0) mask |= 1 << layer;
            }
            return mask;
        }
    }
}
