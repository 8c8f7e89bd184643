namespace Engine.Physics;

/// <summary>A behaviour that hears about solid contacts of its object's colliders (or its rigid body's).</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision) { }
    void OnCollisionStay(Collision collision) { }
    void OnCollisionExit(Collision collision) { }
}
