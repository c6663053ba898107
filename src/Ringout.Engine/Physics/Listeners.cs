namespace Ringout.Engine.Physics;

/// <summary>Components that want contact calls implement this; the calls reach every such component of both bodies' objects.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }
    void OnCollisionStay(Collision collision) { }
    void OnCollisionExit(Collision collision) { }
}

/// <summary>Components that want trigger calls implement this; the calls reach both the trigger's object and the other body's object.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerExit(Collider other) { }
}
