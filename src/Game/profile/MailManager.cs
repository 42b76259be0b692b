namespace RirazOvuviru;

public sealed class MailManager
{
}
