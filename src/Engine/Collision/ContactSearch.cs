namespace Chairside.Engine.Collision;

/// <summary>How a contact step finds the colliders near a trigger; the narrow phase is the same for all.</summary>
internal enum ContactSearch
{
    /// <summary>Each root space's tree over its cached boxes.</summary>
    Tree,

    /// <summary>Every cached box of every root space, one after another.</summary>
    Scan,

    /// <summary>Every collider, its world volume rebuilt from its transform each time.</summary>
    Rebuild,
}
