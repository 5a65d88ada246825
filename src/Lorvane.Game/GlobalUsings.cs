global using Lorvane.Data;
