namespace Ironbell;

public sealed class Save_Items
{
    public int level;
    public int Id_item;
    public BFloat cost;
    public BFloat income;
    public BFloat mult;
    public int stage;
}
