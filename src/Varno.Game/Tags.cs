/*
 * Lets code such as HasTag(Tag.Shield) name a tag through a property that the compiler checks,
 * instead of spelling out the string; each property builds a Tag from the text equal to its own
 * name.
 */
namespace Varno.Game;

/// <summary>The game's tags, read as <c>Tag.Player</c>.</summary>
public static class Tags
{
    /// <summary>
    /// A static extension block, so the properties belong to Tags but are read on Tag itself,
    /// wherever this namespace is in scope. Each read constructs a new Tag, as nothing is cached.
    /// </summary>
    extension(Tag)
    {
        public static Tag ActivityArea => new("ActivityArea");
        public static Tag AgentDespawner => new("AgentDespawner");
        public static Tag AgentSpawner => new("AgentSpawner");
        public static Tag AIEnforcer => new("AIEnforcer");
        public static Tag AirSpawner => new("AirSpawner");
        public static Tag AITarget => new("AITarget");
        public static Tag AmmoSpawnPad => new("AmmoSpawnPad");
        public static Tag AnimCustomCull => new("AnimCustomCull");
        public static Tag CheckPoint => new("CheckPoint");
        public static Tag CivilianWaypoint => new("CivilianWaypoint");
        public static Tag CulledArea => new("CulledArea");
        public static Tag GangSpawner => new("GangSpawner");
        public static Tag MountainSlope => new("MountainSlope");
        public static Tag NetProjectile => new("NetProjectile");
        public static Tag PatrolPoint => new("PatrolPoint");
        public static Tag Platform => new("Platform");
        public static Tag Player => new("Player");
        public static Tag PlayerSpawner => new("PlayerSpawner");
        public static Tag Projectile => new("Projectile");
        public static Tag RestrictedArea => new("RestrictedArea");
        // A bullet in contact with an object so tagged is reflected by BasicBulletTrigger before
        // any IBulletTarget is asked.
        public static Tag Shield => new("Shield");
        public static Tag ShopBargeSpawn => new("ShopBargeSpawn");
        public static Tag StandAloneShop => new("StandAloneShop");
        public static Tag Teleporter => new("Teleporter");
        public static Tag Terminal => new("Terminal");
        public static Tag Tree => new("Tree");
        public static Tag VarnoTourist => new("VarnoTourist");
        public static Tag WeaponSpawnPad => new("WeaponSpawnPad");
        // Like Shield, it makes ExtraRadiusTrigger switch off its box on entry.
        public static Tag WorldCollider => new("WorldCollider");
    }
}
