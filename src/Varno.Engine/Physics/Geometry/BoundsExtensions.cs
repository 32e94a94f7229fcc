namespace Varno.Engine.Physics.Geometry;

/// <summary>What the broad phase asks of a box.</summary>
static class BoundsExtensions
{
    extension(in Bounds box)
    {
        /// <summary>Half the surface area: in proportion to how likely a query is to meet the box.</summary>
        public float Cost
        {
            get
            {
                var size = box.Size;
                return size.X * size.Y + size.Y * size.Z + size.Z * size.X;
            }
        }

        public Bounds Swept(Vector3 motion) => box.Including(new Bounds(box.Min + motion, box.Max + motion));

        public bool Encloses(in Bounds other) => box.Contains(other.Min) && box.Contains(other.Max);
    }
}
