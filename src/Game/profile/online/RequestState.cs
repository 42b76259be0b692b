namespace RirazOvuviru.Client;

/// <summary>Where one kind of network request stands; its callers poll it.</summary>
public enum RequestState
{
    None = 0,
    Ready = 1,
    Waiting = 2,
    Success = 3,
    Fail = 4,
}
