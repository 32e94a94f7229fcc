namespace Varno.Tests.Engine.Physics;

/// <summary>Writes down the physics events that reach its object.</summary>
sealed class Listener : Behaviour
{
    /// <summary>A plus for each enter and a minus for each exit.</summary>
    public string Triggers = "";
    public string Contacts = "";
    public int Stays;
    public Contact First;

    protected override void OnTriggerEnter(Collider other) => Triggers += '+';

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerExit(Collider other) => Triggers += '-';

    protected override void OnContactEnter(Contact contact)
    {
        if (Contacts.Length == 0)
            First = contact;
        Contacts += '+';
    }

    protected override void OnContactExit(Contact contact) => Contacts += '-';
}
