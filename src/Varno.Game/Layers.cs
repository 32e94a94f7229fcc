namespace Varno.Game;

/// <summary>The game's layers, read as <c>Layer.Player</c>.</summary>
public static class Layers
{
    extension(Layer)
    {
        public static Layer WorldCollider => new(2);
        public static Layer LowWallCollider => new(3);
        public static Layer CursorIgnoreWorldCollider => new(4);
        public static Layer TreeTops => new(5);
        public static Layer Player => new(6);
        public static Layer PlayerInteractOnly => new(7);
        public static Layer Agents => new(8);
        public static Layer PanicAgent => new(9);
        public static Layer BodyGuard => new(10);
        public static Layer TargetAgent => new(11);
        public static Layer Ragdoll => new(12);
        public static Layer Projectiles => new(13);
        public static Layer BikeParts => new(14);
        public static Layer CoverZone => new(15);
        public static Layer DangerEdgeMarkerTrigger => new(16);

        /// <summary>Shields, not the canals.</summary>
        public static Layer Water => new(17);

        /// <summary>The tracker animals, which shots pass and doorways take in.</summary>
        public static Layer Pet => new(18);

        /// <summary>Triggers that only tell agents where they are, such as patrol points.</summary>
        public static Layer AgentInteractOnly => new(24);

        /// <summary>The triggers by which gangs and guard posts meet.</summary>
        public static Layer ThreatBubble => new(28);
    }
}
