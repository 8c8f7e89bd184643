namespace Engine.Physics;

/// <summary>A behaviour that hears about trigger overlaps of its object's colliders (or its rigid body's).</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}
