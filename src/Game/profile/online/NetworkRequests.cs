namespace RirazOvuviru.Client;

/// <summary>Where each kind of a network manager's requests stands. Every manager keeps one, and the interface's states read it.</summary>
public sealed record NetworkRequests
{
    public RequestState Initialization { get; set; }
    public RequestState UserId { get; set; }
    public RequestState WebToken { get; set; }
    public RequestState ProgressLoad { get; set; }
    public RequestState ProgressSave { get; set; }
    public RequestState Purchase { get; set; }
}
