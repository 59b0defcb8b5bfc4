namespace Quiver.Game.Scripts.ObjectPooling;

/// <summary>A behaviour of a pooled object that resets itself each time the pool hands the object out.</summary>
public interface IPooledObjects
{
    void OnObjectSpawn();
}
